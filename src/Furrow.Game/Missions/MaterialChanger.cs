using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On what works the ground (the mounted cultivator, the harvester's header): each strip of the field
/// it passes is counted once, turns to worked ground and fills the progress bar; every tenth strip
/// drops a copy of the level's by-product (a bale, a sack) at its spot; the 80th strip stops both
/// vehicles, shows the finish effect and wins the level four seconds later.
/// </summary>
public sealed class MaterialChanger : Component, ITriggerEnter
{
    /// <summary>The strips a field has: the last one ends the level.</summary>
    public const int StripsPerField = 80;

    /// <summary>How much of the bar one strip fills.</summary>
    public const float FillPerStrip = 0.013f;

    /// <summary>Every how many strips a copy of <see cref="tooriObj"/> drops.</summary>
    public const int StripsPerDrop = 10;

    /// <summary>The worked-ground look given to each passed strip.</summary>
    public Material? newPartMat;

    /// <summary>The work progress bar.</summary>
    public Image? progressBar;

    /// <summary>The vehicle script, whose harvester and finish effect are used.</summary>
    public PlayerFiled? playrrr;

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The object of which a copy drops every tenth strip.</summary>
    public GameObject? tooriObj;

    /// <summary>Where the copy drops (position and rotation).</summary>
    public GameObject? positionIns;

    private int lvlMatCount;
    private int toori;

    /// <summary>Strips counted so far in this scene.</summary>
    public int StripsWorked => lvlMatCount;

    /// <summary>Raised after each counted strip, with the strip.</summary>
    public event Action<GameObject>? StripWorked;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        var strip = other.GameObject;
        if (strip.Tag != Tags.MaterialChange) return;
        var box = strip.GetComponent<BoxCollider>();
        // Two colliders of one vehicle can meet the same strip in one step: a strip whose box is
        // already off has been counted.
        if (box is { Enabled: false }) return;
        lvlMatCount++;
        toori++;
        if (box is not null) box.Enabled = false;
        if (progressBar is not null) progressBar.FillAmount = lvlMatCount * FillPerStrip;
        var look = strip.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (look is not null) look.Material = newPartMat;
        if (toori > StripsPerDrop - 1)
        {
            toori = 0;
            var spot = positionIns!.Transform;
            Scene.Copy(tooriObj!, spot.Position, spot.Rotation).SetActive(true);
        }

        StripWorked?.Invoke(strip);
        if (lvlMatCount < StripsPerField) return;
        StartRoutine(FieldDone(strip));
    }

    private IEnumerator<Wait> FieldDone(GameObject strip)
    {
        var g = Level!;
        // The field is worked: only the closing sequence is left, so the clock can no longer take it away.
        g.HoldCountdown();
        VehicleBody.SetDrag(playrrr!.Harverstr, 100f);
        strip.SetActive(false);
        g.Ui?.SetActive(false);
        VehicleBody.SetDrag(g.Player[RunState.VehicleIndex], 100f);
        playrrr.particals?.SetActive(true);
        g.drive_cam?.SetActive(false);
        yield return Wait.For(MissionSteps.CompleteAfter(4f, g.Completed_DP));
    }
}
