using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// On each Classic Farm level's content: the mission objects of its errand, so the errand's run finds
/// them for the level being played. What an errand does not have stays null.
/// </summary>
public sealed class ClassicLevelParts : Component
{
    /// <summary>The holder of the route's checkpoints, shown once the route opens.</summary>
    public GameObject? Checkpoints;

    /// <summary>The route's root (its children in order are its checkpoints).</summary>
    public GameObject? Route;

    /// <summary>The finish volume, its celebration and its flag: shown once the errand's work is done.</summary>
    public List<GameObject> Finish = new();

    /// <summary>The finish flag (the guide's last target).</summary>
    public GameObject? Flag;

    /// <summary>What the haul tows (the trolley or the water tank).</summary>
    public Trailer? Towed;

    /// <summary>The pose the tractor is put on when it hitches.</summary>
    public GameObject? HitchedPose;

    /// <summary>The load: standing at its pick-up until it is taken on.</summary>
    public GameObject? Load;

    /// <summary>The load's pick-up volume and its stand beside it.</summary>
    public GameObject? PickUp;

    /// <summary>The load's drop volume.</summary>
    public GameObject? Drop;

    /// <summary>Where the load is put down at the drop.</summary>
    public GameObject? DropStand;

    /// <summary>The holder of the work errand's strips or pieces.</summary>
    public GameObject? Work;
}
