using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The tractor-mode level's guide while the player drives: board the tractor, follow the checkpoints
/// (or pass the marked posts one by one, counting them), drive into the chore's station — each with
/// its target marked on the screen. The chores themselves are told by the chore prompt.
/// </summary>
public sealed class TractorGuide : ObjectiveGuide<TractorStage>
{
    public GameManageTractorDP? Level;

    /// <summary>The walking farmer of each tractor (by tractor).</summary>
    [PerVehicle]
    public List<GameObject> Farmers = new();

    /// <summary>The marked-post counter on each tractor (by tractor).</summary>
    [PerVehicle]
    public List<MaterialChangerChangeDp> Counters = new();

    /// <summary>Each level's checkpoint route (its first checkpoint still standing is the next; none on a marked-post level).</summary>
    [PerLevel]
    public List<GameObject> Routes = new();

    /// <summary>Each level's marked posts in the order they are driven through (empty for a chore level).</summary>
    [PerLevel]
    public List<List<GameObject>> Posts = new();

    /// <summary>Each level's end: the chore station's volume driven into, or the last marked post.</summary>
    [PerLevel]
    public List<GameObject> Stations = new();

    /// <summary>What the objective says on the way to each level's station, and at it.</summary>
    [PerLevel]
    public List<string> RouteTexts = new(), StationTexts = new();

    /// <summary>The chore banner: while it speaks, the guide is silent and marks nothing.</summary>
    public ChorePrompt? Prompt;

    private static readonly string[] PostTexts = Enumerable.Range(0, MaterialChangerChangeDp.PostsToPass + 1)
        .Select(n => $"Drive through the marked posts: {n.ToString(CultureInfo.InvariantCulture)} of {MaterialChangerChangeDp.PostsToPass} passed").ToArray();

    /// <inheritdoc />
    protected override bool Read(out string text, out GameObject? target, out GameObject? from)
    {
        text = "";
        target = from = null;
        if (Level is null) return false;
        var level = Level.LevelIndex;
        var v = RunState.VehicleIndex;
        var tractor = Level.Player[v];
        from = tractor;
        if (Prompt is { Current.Length: > 0 }) return true;
        if (v < Farmers.Count && Farmers[v].ActiveInHierarchy)
        {
            Stage = TractorStage.Board;
            text = "Walk to the tractor and climb aboard";
            target = tractor;
            from = Farmers[v];
        }
        else if (level < Posts.Count && Posts[level].Count > 0)
        {
            Stage = TractorStage.Posts;
            var passed = v < Counters.Count ? Math.Clamp(Counters[v].Entries, 0, MaterialChangerChangeDp.PostsToPass) : 0;
            text = PostTexts[passed];
            target = Posts[level][Math.Min(passed, Posts[level].Count - 1)];
        }
        else
        {
            target = NextCheckpoint(level < Routes.Count ? Routes[level] : null);
            Stage = target is null ? TractorStage.Station : TractorStage.Route;
            text = target is null ? StationTexts[level] : RouteTexts[level];
            target ??= level < Stations.Count ? Stations[level] : null;
        }

        return true;
    }
}
