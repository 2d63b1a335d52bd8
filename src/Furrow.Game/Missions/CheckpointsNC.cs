using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>A marker that leaves a burst of effect at its first child as the tractor passes, and goes.</summary>
public sealed class CheckpointsNC : Component, ITriggerEnter
{
    /// <summary>The effect copied in when the tractor passes (the copy stays in the scene).</summary>
    public GameObject? partcals;

    /// <summary>Has a copy of the effect ready before play, so that the pass only puts it in place and switches it on.</summary>
    protected override void Awake()
    {
        if (partcals is not null) Scene.PrepareCopy(partcals);
    }

    /// <summary>Called when a body enters the marker; only the player's tractor sets it off.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        // The effect and the spot child are the level's wiring; a missing one is a content error and stops here.
        var spot = Transform.GetChild(0);
        Scene.Copy(partcals!, spot.Position, spot.Rotation).SetActive(true);
        GameObject.Destroy();
    }
}
