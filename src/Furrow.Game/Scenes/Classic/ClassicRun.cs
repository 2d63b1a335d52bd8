using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The errand being played on the Classic Farm, on the level's controller: which stage it has
/// reached, and the steps between them: the trolley hitched under a short blackout, the load taken
/// on at its pick-up and put down at its drop (the tractor held still a moment for each), each strip
/// worked or piece gathered counted on the progress bar, the finish opened once the work is done, and
/// the walk to the milk shed won once the farmer has the bucket. Only the player's driving moves the
/// work on: nothing counts while the tractor stands.
/// </summary>
public sealed class ClassicRun : Component, IUpdate
{
    /// <summary>How long the tractor is held while a load goes on or comes off, seconds.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>How long the screen stays black while the trolley is hitched, seconds.</summary>
    public const float HitchSeconds = 1.5f;

    /// <summary>How long the farmer shows the full bucket before the walk is won, seconds.</summary>
    public const float MilkSeconds = 3f;

    public GameManagertracOld? Level;

    /// <summary>The black panel of the hitch.</summary>
    public GameObject? Black;

    /// <summary>The driving camera, drawn back once a trolley is hitched.</summary>
    public GameObject? DriveCam;

    /// <summary>The progress bar's fill.</summary>
    public Image? Fill;

    /// <summary>The chime of a unit of work done or a load moved.</summary>
    public AudioSource? Chime;

    private bool _milkWon;

    /// <summary>The errand of the level being played.</summary>
    public ClassicErrand Errand => ClassicErrands.All[Level!.LevelIndex];

    /// <summary>The level's mission objects.</summary>
    public ClassicLevelParts? Parts { get; private set; }

    /// <summary>Where the errand stands.</summary>
    public ClassicStage Stage { get; private set; }

    public bool Hitched { get; private set; }

    public bool Loaded { get; private set; }

    public bool Dropped { get; private set; }

    /// <summary>Whether a hitch or a load is under way (the player waits).</summary>
    public bool Busy { get; private set; }

    /// <summary>Units of work done: strips worked or pieces gathered.</summary>
    public int Worked { get; private set; }

    /// <summary>The level's machine, or null on foot.</summary>
    public GameObject? Machine => Level is { Machine: >= 0 and var m } ? Level.Player[m] : null;

    protected override void Start()
    {
        Parts = Level!.Level[Level.LevelIndex].GetComponent<ClassicLevelParts>();
        if (Parts is null) return;
        foreach (var o in Parts.Finish) o.SetActive(false);
        Parts.Checkpoints?.SetActive(false);
        Parts.PickUp?.SetActive(false);
        Parts.Drop?.SetActive(false);
        if (Fill is not null) Fill.FillAmount = 0f;
        Stage = Read();
    }

    public void Update()
    {
        if (Level is null || Parts is null) return;
        var stage = Read();
        if (stage == Stage) return;
        Stage = stage;
        Parts.Checkpoints?.SetActive(Stage is ClassicStage.Route or ClassicStage.Unload or ClassicStage.Finish or ClassicStage.Done && Errand.Work is ClassicWork.Drive or ClassicWork.Haul);
        Parts.PickUp?.SetActive(Stage == ClassicStage.Load);
        Parts.Drop?.SetActive(Stage is ClassicStage.Route or ClassicStage.Unload);
        if (Stage == ClassicStage.Finish)
        {
            foreach (var o in Parts.Finish) o.SetActive(true);
        }

        if (Stage == ClassicStage.Done && Errand.Work == ClassicWork.OnFoot && !_milkWon)
        {
            _milkWon = true;
            Level.HoldCountdown();
            StartRoutine(MissionSteps.CompleteAfter(MilkSeconds, Level.Completed));
        }
    }

    private ClassicStage Read()
    {
        var level = Level!;
        var errand = Errand;
        if (errand.Work == ClassicWork.OnFoot) return level.Balti is { ActiveSelf: true } ? ClassicStage.Done : ClassicStage.Walk;
        if (level.CountdownHeld) return ClassicStage.Done;
        if (level.farmer is { ActiveInHierarchy: true }) return ClassicStage.Board;
        switch (errand.Work)
        {
            case ClassicWork.Haul:
                if (!Hitched) return ClassicStage.Hitch;
                if (!Loaded) return ClassicStage.Load;
                if (!Dropped) return ObjectiveGuide.NextCheckpoint(Parts!.Route) is null ? ClassicStage.Unload : ClassicStage.Route;
                return ClassicStage.Finish;
            case ClassicWork.Strips:
            case ClassicWork.Gather:
                return Worked < errand.WorkCount ? ClassicStage.Work : ClassicStage.Finish;
            default:
                return ObjectiveGuide.NextCheckpoint(Parts!.Route) is null ? ClassicStage.Finish : ClassicStage.Route;
        }
    }

    /// <summary>The level's machine drove into the trolley: under a short blackout it is put in front of it and hitched.</summary>
    public void StartHitch(GameObject zone)
    {
        if (Stage != ClassicStage.Hitch || Busy || Parts?.Towed is null || Machine is not { } machine) return;
        Busy = true;
        StartRoutine(HitchUp(machine, zone));
    }

    private IEnumerator<Wait> HitchUp(GameObject machine, GameObject zone)
    {
        Level!.Ui?.SetActive(false);
        VehicleBody.SetDrag(machine, 10f);
        yield return Wait.For(MissionSteps.Blackout(Black, HitchSeconds, machine, Parts!.HitchedPose!, "Hitched"));
        machine.GetComponent<Hitch>()?.Attach(Parts.Towed!);
        MissionSteps.Follow(DriveCam, 15f, 3f);
        VehicleBody.SetDrag(machine, 0.01f);
        Black?.SetActive(false);
        Level.Ui?.SetActive(true);
        zone.SetActive(false);
        Hitched = true;
        Busy = false;
    }

    /// <summary>The hitched trolley (or the tractor pulling it) reached the pick-up (<paramref name="drop"/> false) or the drop.</summary>
    public void Reached(bool drop, Collider other)
    {
        if (Busy || Parts?.Towed is null || Machine is not { } machine) return;
        var body = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (body != machine && body != Parts.Towed.GameObject) return;
        if (!drop && Hitched && !Loaded) StartRoutine(MoveLoad(machine, Bed(Parts.Towed.GameObject), true));
        else if (drop && Loaded && !Dropped) StartRoutine(MoveLoad(machine, Parts.DropStand!, false));
    }

    /// <summary>The child of the water tank where its water shows.</summary>
    public const string TankWater = "Water Level";

    /// <summary>Where a load rides on <paramref name="towed"/>: the trolley's bed, or inside the tank.</summary>
    public static GameObject Bed(GameObject towed) =>
        towed.Transform.Find(TankWater)?.GameObject ?? towed.Transform.Find(TrolleyModel.BedName)?.GameObject ?? towed;

    private IEnumerator<Wait> MoveLoad(GameObject machine, GameObject to, bool takingOn)
    {
        Busy = true;
        VehicleBody.SetDrag(machine, 10f);
        yield return Wait.ForSeconds(0.3f);
        if (Parts!.Load is { } load)
        {
            load.SetActive(true);
            load.Transform.SetParent(to.Transform);
            load.Transform.LocalPosition = default;
            load.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }

        Chime?.Play();
        Furrow.Game.Ui.Subtitles.Say(GameObject, takingOn ? "Loaded" : "Unloaded");
        yield return Wait.ForSeconds(LoadSeconds);
        VehicleBody.SetDrag(machine, 0.01f);
        if (takingOn) Loaded = true;
        else Dropped = true;
        Busy = false;
    }

    /// <summary>A strip of the plot was passed by the cultivator, or a piece was driven into: counted once, and the bar fills.</summary>
    public void Work(ClassicWorkPiece piece, Collider box)
    {
        if (Stage != ClassicStage.Work || !box.Enabled) return;
        box.Enabled = false;
        Worked++;
        if (piece.Strip)
        {
            var look = piece.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
            if (look is not null) look.Material = FieldGrounds.Ploughed;
        }
        else
        {
            piece.GameObject.AddComponent(new Furrow.Game.Ambience.LiftAway());
        }

        if (Fill is not null) Fill.FillAmount = Worked / (float)Math.Max(1, Errand.WorkCount);
        Chime?.Play();
    }
}
