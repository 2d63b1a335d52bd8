using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>A ring checkpoint: its rings and trigger go, its effect and the next checkpoint come on.</summary>
public sealed class Chakpoint : Component, ITriggerEnter
{
    public GameObject? outer;
    public GameObject? inner;
    public GameObject? ectiveeffect;
    public GameObject? triger;
    public GameObject? Checkpoint;

    /// <inheritdoc />
    protected override void Start() => Clock.TimeScale = 1f;

    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        outer?.Destroy();
        inner?.Destroy();
        ectiveeffect?.SetActive(true);
        triger?.Destroy();
        Checkpoint?.SetActive(true);
    }
}
