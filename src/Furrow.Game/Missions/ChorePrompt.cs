using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The banner that tells the player what is happening while a chore runs and the driving controls are
/// away: the tank filling, each moment of the pumping, the walk to the cows and the milking, the last
/// marked post. It reads the chore's own pieces as they switch, so it says what the player sees.
/// </summary>
public sealed class ChorePrompt : Component, IUpdate
{
    public const string Filling = "Filling the tank... the pump is running";
    public const string TankFull = "Tank full! Well done";
    public const string Belt = "The tractor's belt drives the tubewell's pump";
    public const string Gushing = "Water gushes up from the tubewell";
    public const string Channel = "The water runs down the channel to the beds";
    public const string AllBeds = "All five beds are watered!";
    public const string MilkPanel = "The cows are waiting at the dairy";
    public const string WalkToCowsTemplate = "Walk the farmer to the cow: {Throttle}/{Brake} walk, {SteerLeft}/{SteerRight} turn, or the button";
    public static readonly string WalkToCows = BoundText.WithDefaults(WalkToCowsTemplate);
    public const string Milking = "Milking the cow... the bucket fills";
    public const string MilkDone = "The milk is on the tractor. Well done!";
    public const string PostsDone = "All seven posts passed!";

    private static readonly string[] BedTexts = Enumerable.Range(1, 5).Select(n => $"Bed {n} of 5 fills with water").ToArray();

    public GameManageTractorDP? Level;

    /// <summary>The banner (shown while there is something to say) and its text.</summary>
    public GameObject? Banner;
    public Label? Text;

    /// <summary>The level's clock shown over the chore while the HUD (and its own clock) is away.</summary>
    public GameObject? ClockPill;
    public Label? ClockText;

    /// <summary>The milk panel and the milk bucket, shown while the cows wait and while milking.</summary>
    public GameObject? MilkPanelObject, Bucket;

    /// <summary>The marked-post counter on each tractor (by tractor).</summary>
    [PerVehicle]
    public List<MaterialChangerChangeDp> Counters = new();

    private GameObject?[]? _beds;
    private readonly BoundText _walkToCows = new(WalkToCowsTemplate);

    /// <summary>What the banner says this frame ("" for nothing).</summary>
    public string Current { get; private set; } = "";

    public void Update()
    {
        // Nothing to say under a panel, or once the level is won and the reward runs.
        Current = Clock.TimeScale > 0f && Level is { CountdownHeld: false } ? Say() : "";
        Banner?.SetActive(Current.Length > 0);
        if (Text is not null && !ReferenceEquals(Text.Text, Current) && Current.Length > 0) Text.Text = Current;
        var clock = Current.Length > 0 && Level?.Ui is { ActiveInHierarchy: false };
        ClockPill?.SetActive(clock);
        if (clock && ClockText is not null && Level!.timer is { } timer && !ReferenceEquals(ClockText.Text, timer.Text)) ClockText.Text = timer.Text;
    }

    private string Say()
    {
        var g = Level;
        if (g is null) return "";
        var v = RunState.VehicleIndex;
        if (g.Fillbar is { ActiveInHierarchy: true }) return g.finshpoint is { ActiveInHierarchy: true } ? TankFull : Filling;
        if (g.Shafit is { ActiveInHierarchy: true }) return Pumping(g);
        if (Bucket is { ActiveInHierarchy: true })
            return g.black is { ActiveInHierarchy: true } ? "" : g.driveCAm is { ActiveInHierarchy: true } ? MilkDone : Milking;
        if (MilkPanelObject is { ActiveInHierarchy: true }) return "";
        if (g.farmingwalk is { ActiveInHierarchy: true }) return _walkToCows.For(Input);
        if (v < Counters.Count && Counters[v].Entries >= MaterialChangerChangeDp.PostsToPass) return PostsDone;
        return "";
    }

    private string Pumping(GameManageTractorDP g)
    {
        var beds = _beds ??= [g.Cube1, g.cube2, g.cube3, g.cube4, g.cube5];
        if (beds[^1] is { ActiveInHierarchy: true } && g.newcam is not { ActiveInHierarchy: true }) return AllBeds;
        for (var i = beds.Length - 1; i >= 0; i--)
        {
            if (beds[i] is { ActiveInHierarchy: true }) return BedTexts[i];
        }

        if (g.watera1st is { ActiveInHierarchy: true }) return Channel;
        if (g.waterfall is { ActiveInHierarchy: true }) return Gushing;
        return Belt;
    }
}
