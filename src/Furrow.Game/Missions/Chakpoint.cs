using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>
/// A ring checkpoint: when the tractor passes, its rings and trigger go and its effect and the next
/// object come on; the checkpoint's own object stays. Its trigger is a child (<see cref="triger"/>),
/// so once that is gone no further pass can arrive.
/// </summary>
public sealed class Chakpoint : Component, ITriggerEnter
{
    /// <summary>The outer ring, removed on passing.</summary>
    public GameObject? outer;

    /// <summary>The inner ring, removed on passing.</summary>
    public GameObject? inner;

    /// <summary>The effect switched on on passing.</summary>
    public GameObject? ectiveeffect;

    /// <summary>The object carrying the trigger volume, removed on passing.</summary>
    public GameObject? triger;

    /// <summary>The object switched on on passing (a mark that the ring was taken, or the next ring).</summary>
    public GameObject? Checkpoint;

    /// <summary>The level runs on its own from here: the previous scene may have left the clock stopped.</summary>
    protected override void Start() => Clock.TimeScale = 1f;

    /// <summary>Called when a body enters the trigger; only the player's tractor takes the ring.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        // Every field is the level's wiring; a missing one is a content error and stops here.
        outer!.Destroy();
        inner!.Destroy();
        ectiveeffect!.SetActive(true);
        triger!.Destroy();
        Checkpoint!.SetActive(true);
    }
}
