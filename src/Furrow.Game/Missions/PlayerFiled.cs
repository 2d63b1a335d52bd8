using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On each field vehicle: the finish volume stops it, shows the finish effect and wins the level three
/// seconds later; anything marked "Fail" loses the level at once; the "animation" volume starts the
/// level's work animations (tines, drill, water, fertiliser, the harvester's reel) together.
/// </summary>
public sealed class PlayerFiled : Component, ITriggerEnter
{
    /// <summary>The tractors, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> Player = new();

    /// <summary>The harvester.</summary>
    public GameObject? Harverstr;

    /// <summary>Hidden when the work animations start.</summary>
    public GameObject? hardIdea;

    /// <summary>Shown when the work animations start.</summary>
    public GameObject? hardani;

    /// <summary>Shown when the work animations start.</summary>
    public GameObject? hard;

    /// <summary>The finish marker, hidden before the win is reported.</summary>
    public GameObject? finesh_ponit;

    /// <summary>The finish effect.</summary>
    public GameObject? particals;

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? LevelNew;

    /// <summary>The cultivator's tines and soil spray.</summary>
    public Animator? gap;

    /// <summary>The seed drill.</summary>
    public Animator? drill;

    /// <summary>The irrigation water.</summary>
    public Animator? WATER;

    /// <summary>The fertiliser spreading.</summary>
    public Animator? khad;

    /// <summary>The harvester's reel and grain spout.</summary>
    public Animator? Harvester;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == Tags.Finish) StartRoutine(Finish(other.GameObject));
        if (tag == Tags.Fail) MissionSteps.Fail(LevelNew!, other, LevelNew!.Failed_Dp);
        if (tag == Tags.Animation) StartWork();
    }

    private IEnumerator<Wait> Finish(GameObject finish)
    {
        var g = LevelNew!;
        // The finish is reached: only the closing sequence is left, so the clock can no longer take it away.
        g.HoldCountdown();
        finish.SetActive(false);
        VehicleBody.SetDrag(GameObject, 10f);
        particals?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        finesh_ponit?.SetActive(false);
        g.Completed_DP();
    }

    /// <summary>The work animations start: the level's closing cube goes, both vehicles ease (drag 0.1), the working props swap in and all five animations run.</summary>
    private void StartWork()
    {
        var g = LevelNew!;
        g.ending_cub[g.LevelIndex].SetActive(false);
        VehicleBody.SetDrag(Player[RunState.VehicleIndex], 0.1f);
        VehicleBody.SetDrag(Harverstr, 0.1f);
        hardIdea?.SetActive(false);
        hardani?.SetActive(true);
        hard?.SetActive(true);
        foreach (var a in new[] { gap, drill, WATER, khad, Harvester })
        {
            if (a is not null) a.Enabled = true;
        }

        g.level_5things?.SetActive(true);
    }

    /// <summary>Waits five seconds of game time, then removes the vehicle this script is on. No scene of the game starts it.</summary>
    public IEnumerator<Wait> wait()
    {
        yield return Wait.ForSeconds(5f);
        GameObject.Destroy();
    }
}
