using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ui;

/// <summary>Shakes a UI element from side to side for a moment: "this is shut" without a word.</summary>
public sealed class Shake : Component, IUpdate
{
    /// <summary>How long a shake lasts, in seconds.</summary>
    public float Duration = 0.4f;

    /// <summary>How far the element swings, in reference pixels.</summary>
    public float Amplitude = 12f;

    private UiRect? _rect;
    private float _left = -1f;
    private float _offset;

    /// <summary>True while the element is shaking.</summary>
    public bool IsShaking => _left > 0f;

    /// <summary>Starts (or restarts) the shake.</summary>
    public void Play()
    {
        _rect ??= GameObject.GetComponent<UiRect>();
        _left = Duration;
    }

    public void Update()
    {
        if (_rect is null || _left <= 0f) return;
        _left -= Clock.DeltaTime;
        var t = Duration - _left;
        var x = _left > 0f ? Amplitude * MathF.Sin(t * 55f) * (_left / Duration) : 0f;
        Move(x - _offset);
        _offset = x;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Move(-_offset);
        _offset = 0f;
        _left = -1f;
    }

    private void Move(float dx)
    {
        if (_rect is null || dx == 0f) return;
        _rect.OffsetMin.X += dx;
        _rect.OffsetMax.X += dx;
    }
}
