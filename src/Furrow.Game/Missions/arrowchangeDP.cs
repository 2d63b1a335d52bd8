using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The trolley's hitch: when the tractor drives into it the screen goes black for two seconds, the
/// tractor is put on the hitched position with the trolley behind it, and the route's checkpoints
/// come on.
/// </summary>
public sealed class arrowchangeDP : Component, ITriggerEnter
{
    /// <summary>The route's checkpoints, shown after the hitch.</summary>
    public GameObject? chackpoints;

    /// <summary>The level controller.</summary>
    public GameManagecARGODP? gamee;

    /// <summary>The boarding script, whose driving camera is set here.</summary>
    public farmercargoDp? game1;

    /// <summary>The hand pointing at the trolley.</summary>
    public GameObject? torlly_hand;

    /// <summary>Raised when the hitch is complete (the trolley is joined to the tractor here).</summary>
    public event Action<GameObject>? Hitched;

    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        torlly_hand?.SetActive(false);
        var level = Store.GetInt(StoreKeys.LevelNocargos);
        if (level is < 0 or > 4) return;
        StartRoutine(Hitch(other.AttachedRigidbody?.GameObject ?? other.GameObject, level));
    }

    private IEnumerator<Wait> Hitch(GameObject entering, int level)
    {
        var g = gamee!;
        g.Ui?.SetActive(false);
        Log.Info("i m working");
        VehicleBody.SetDrag(entering, 10f);
        var player = g.Player[RunState.VehicleIndex];
        yield return Wait.For(MissionSteps.Blackout(g.black_panal, 2f, player, g.trolly_atteched_poss[level], "Trolley hitched"));
        chackpoints?.SetActive(true);
        MissionSteps.Follow(game1?.driveCam, 15f, 3f);
        VehicleBody.SetDrag(entering, 0.01f);
        g.black_panal?.SetActive(false);
        g.Ui?.SetActive(true);
        Hitched?.Invoke(player);
        GameObject.SetActive(false);
    }
}
