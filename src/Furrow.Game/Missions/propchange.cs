using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

// The level designers' scripts know the hitch by its lower-case name; keep it.
#pragma warning disable CS8981

/// <summary>
/// The cultivator's hitch: when the tractor drives into the cultivator's volume the in-level controls
/// go, the tractor is held (drag 10), the screen goes black for two seconds while the tractor is put on
/// the level's hitched pose, the loose cultivator gives way to the one mounted on the selected tractor,
/// the pointer to it goes and the route's checkpoints come on. The hold stays until the work starts
/// (the controller's <see cref="GameManageFiledDP.Down_DP"/>).
/// </summary>
public sealed class propchange : Component, ITriggerEnter
{
    /// <summary>The pointer to the cultivator, hidden after the hitch.</summary>
    public GameObject? arrow;

    /// <summary>The route's checkpoint markers, shown after the hitch.</summary>
    public GameObject? chackpoints;

    /// <summary>The cultivator mounted on each tractor, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> Cultivatortract = new();

    /// <summary>The loose cultivator standing in the field.</summary>
    public GameObject? Cultivator;

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? game_mode1;

    /// <summary>Raised when the mounted cultivator is on, with the tractor that carries it.</summary>
    public event Action<GameObject>? Hitched;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        StartRoutine(Hitch(other.AttachedRigidbody?.GameObject ?? other.GameObject));
    }

    private IEnumerator<Wait> Hitch(GameObject entering)
    {
        var g = game_mode1!;
        var v = RunState.VehicleIndex;
        g.Ui?.SetActive(false);
        VehicleBody.SetDrag(entering, 10f);
        yield return Wait.ForSeconds(0f);
        // The hitch always moves the selected tractor, whichever vehicle drove in.
        var player = g.Player[v];
        yield return Wait.For(MissionSteps.Blackout(g.black_pnl, 2f, player, g.attached_start_poss[g.LevelIndex], "Cultivator hitched"));
        g.black_pnl?.SetActive(false);
        Cultivator?.SetActive(false);
        Cultivatortract[v].SetActive(true);
        arrow?.SetActive(false);
        chackpoints?.SetActive(true);
        GameObject.Destroy();
        g.Ui?.SetActive(true);
        Hitched?.Invoke(player);
    }
}
