using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ambience;

/// <summary>Sweeps an image's radial fill round and round, a wheel that says "working".</summary>
public sealed class Spinner : Component, IUpdate
{
    public Image? Target;

    /// <summary>Turns per second of game time.</summary>
    public float Speed = 0.8f;

    public void Update()
    {
        if (Target is null) return;
        var f = Target.FillAmount + Speed * Clock.DeltaTime;
        Target.FillAmount = f > 1f ? f - 1f : f;
    }
}
