using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;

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
    private Vector2 _homeMin;
    private Vector2 _homeMax;

    /// <summary>True while the element is shaking.</summary>
    public bool IsShaking => _left > 0f;

    /// <summary>Starts (or restarts) the shake; under reduced motion nothing shakes.</summary>
    public void Play()
    {
        if (AccessOptions.IsOn(Store, AccessOption.ReducedMotion)) return;
        _rect ??= GameObject.GetComponent<UiRect>();
        if (_rect is null) return;
        if (!IsShaking)
        {
            _homeMin = _rect.OffsetMin;
            _homeMax = _rect.OffsetMax;
        }

        _left = Duration;
    }

    /// <summary>Swings the element, fading out, and puts it back in its place at the end.</summary>
    public void Update()
    {
        if (_rect is null || !IsShaking) return;
        _left -= Clock.DeltaTime;
        if (!IsShaking)
        {
            GoHome();
            return;
        }

        var dx = new Vector2(Amplitude * MathF.Sin((Duration - _left) * 55f) * (_left / Duration), 0f);
        _rect.OffsetMin = _homeMin + dx;
        _rect.OffsetMax = _homeMax + dx;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (IsShaking) GoHome();
        _left = -1f;
    }

    private void GoHome()
    {
        if (_rect is null) return;
        _rect.OffsetMin = _homeMin;
        _rect.OffsetMax = _homeMax;
    }
}
