using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On each tractor of the tractor mode: every marked post it drives into is counted and takes the
/// passed look; at the seventh the tractor stops, the closing effect shows and the level is won three
/// seconds later. Entries are counted, not posts: driving through one post twice counts twice.
/// </summary>
public sealed class MaterialChangerChangeDp : Component, ITriggerEnter
{
    /// <summary>The entries that end the level.</summary>
    public const int PostsToPass = 7;

    /// <summary>The tractor's script, whose closing effect shows at the end.</summary>
    public PlayerTractor? playr;

    /// <summary>The look a passed post takes.</summary>
    public Material? newPartMatN;

    /// <summary>The level controller.</summary>
    public GameManageTractorDP? LevelN;

    private int lvlMatCountN;

    /// <summary>Marked posts entered so far in this scene.</summary>
    public int Entries => lvlMatCountN;

    protected override void Start() => lvlMatCountN = 0;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => StartRoutine(Entered(other));

    private IEnumerator<Wait> Entered(Collider other)
    {
        var post = other.GameObject;
        if (post.Tag != Tags.MaterialChange) yield break;
        lvlMatCountN++;
        var look = post.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (look is not null) look.Material = newPartMatN;
        if (lvlMatCountN < PostsToPass) yield break;
        var g = LevelN!;
        VehicleBody.SetDrag(g.Player[RunState.VehicleIndex], 10f);
        g.Ui?.SetActive(false);
        playr?.partical?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        g.Completed_DP();
    }
}
