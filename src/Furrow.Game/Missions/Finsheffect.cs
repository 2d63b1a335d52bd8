using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>The finish's celebration: a burst of effect at its first child every time the tractor enters.</summary>
public sealed class Finsheffect : Component, ITriggerEnter
{
    /// <summary>The effect copied in at each entry.</summary>
    public GameObject? partcals;

    /// <summary>Has a copy of the effect ready before play, so that the pass only puts it in place and switches it on.</summary>
    protected override void Awake()
    {
        if (partcals is not null) Scene.PrepareCopy(partcals);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other) || partcals is null) return;
        var spot = Transform.GetChild(0);
        Scene.Copy(partcals, spot.Position, spot.Rotation).SetActive(true);
    }
}
