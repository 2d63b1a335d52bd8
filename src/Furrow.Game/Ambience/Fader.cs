/*
 * Start stores the graphic's colour and clears its alpha, then Update eases the alpha back up to
 * the stored value.
 */
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ambience;

/// <summary>Fades a UI graphic in from clear after a delay (title screens), in game time.</summary>
public sealed class Fader : Component, IUpdate
{
    public UiGraphic? Target;
    public float Delay;
    public float Duration = 1f;
    private Color _full;
    private float _t;

    protected override void Start()
    {
        Target ??= GameObject.GetComponent<UiGraphic>();
        if (Target is null) return;
        _full = Target.Color;
        Target.Color = _full.WithAlpha(0);
    }

    public void Update()
    {
        if (Target is null) return;
        _t += Clock.DeltaTime;
        // Negative until Delay has passed, so the clamp keeps the graphic clear; the 0.01 floor
        // prevents division by zero.
        var k = Math.Clamp((_t - Delay) / MathF.Max(0.01f, Duration), 0f, 1f);
        Target.Color = _full.WithAlpha(_full.A * k * k * (3 - 2 * k));
    }
}
