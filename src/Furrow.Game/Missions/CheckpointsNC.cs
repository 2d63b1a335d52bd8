using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>A checkpoint that leaves a burst of effect where it stood and goes.</summary>
public sealed class CheckpointsNC : Component, ITriggerEnter
{
    /// <summary>The effect copied in when the tractor passes.</summary>
    public GameObject? partcals;

    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other) || partcals is null) return;
        var spot = Transform.GetChild(0);
        Scene.Copy(partcals, spot.Position, spot.Rotation).SetActive(true);
        GameObject.Destroy();
    }
}
