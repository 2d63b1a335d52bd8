namespace Furrow.Engine.Ui;

/// <summary>A horizontal slider: the pointer drags its value between the bounds, Left and Right step it.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float MinValue;
    public float MaxValue = 1f;

    /// <summary>The part of the track that shows the value (its fill amount follows the value).</summary>
    public Image? Fill;

    /// <summary>The knob, moved along the track by the value.</summary>
    public UiRect? Handle;

    /// <summary>What runs whenever the value changes, with the new value (the scene binds these).</summary>
    public readonly List<Action<float>> OnValueChanged = new();

    /// <summary>The value, kept within the bounds; setting a new value runs the change actions.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Within(value);
            if (v == _value) return;
            _value = v;
            Refresh();
            var count = OnValueChanged.Count;
            for (var i = 0; i < count; i++)
            {
                try { OnValueChanged[i](v); }
                catch (Exception e) { Scene.Lifecycle.Report(this, "OnValueChanged", e); }
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Normalized => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);

    // Keeps a value within the bounds; a value that is not a number (a damaged save) sits at the minimum.
    private float Within(float value) =>
        float.IsNaN(value) ? MathF.Min(MinValue, MaxValue) : Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));

    /// <summary>Sets the value without running the change actions (a menu restoring a saved value).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Within(value);
        Refresh();
    }

    internal void SetFromPointer(float x)
    {
        var box = GameObject.GetComponent<UiRect>()?.ScreenBox ?? default;
        if (box.W <= 0) return;
        var t = Math.Clamp((x - box.X) / box.W, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    internal override void Submit() { }

    internal override bool Step(int direction)
    {
        if (!Interactable) return false;
        Value += direction * (MaxValue - MinValue) / 10f;
        return true;
    }

    private void Refresh()
    {
        if (Fill is not null) Fill.FillAmount = Normalized;
        if (Handle is not null)
        {
            var t = Normalized;
            var w = Handle.OffsetMax.X - Handle.OffsetMin.X;
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
            Handle.OffsetMin = Handle.OffsetMin with { X = -w / 2 };
            Handle.OffsetMax = Handle.OffsetMax with { X = w / 2 };
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }
}
