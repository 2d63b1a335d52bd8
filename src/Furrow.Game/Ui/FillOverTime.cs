using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ui;

/// <summary>A bar that fills from empty to full over <see cref="Seconds"/> of game time each time its object shows (the milk rising in the bucket).</summary>
public sealed class FillOverTime : Component, IUpdate
{
    public Image? Fill;

    public float Seconds = 5f;

    private float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        if (Fill is not null) Fill.FillAmount = 0f;
    }

    public void Update()
    {
        _t += Clock.DeltaTime;
        if (Fill is not null) Fill.FillAmount = Math.Clamp(_t / MathF.Max(0.01f, Seconds), 0f, 1f);
    }
}
