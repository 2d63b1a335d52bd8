using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>A UI control the player can point at, focus with the keyboard and press: a button or a slider.</summary>
public abstract class Selectable : Component
{
    /// <summary>Whether the control reacts to the player; a disabled control is drawn faded.</summary>
    public bool Interactable = true;

    /// <summary>
    /// Whether the keyboard still reaches the control while it is not interactable, so that pressing
    /// it can say why it is shut (a locked level); pressing it then refuses, as a click does.
    /// </summary>
    public bool ExplainsWhenShut;

    /// <summary>The image whose colour shows the control's state (hover, pressed, disabled, focused).</summary>
    public Image? TargetGraphic;

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer button that went down on the control is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the control has the keyboard focus.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The colour to draw the target graphic with, given its own colour and the control's state.</summary>
    public Color Tint(Color baseColor)
    {
        if (!Interactable) return Color.Lerp(baseColor, new Color(0.5f, 0.5f, 0.5f, baseColor.A), 0.6f).WithAlpha(baseColor.A * 0.7f);
        if (IsPressed) return baseColor.Shade(0.78f);
        if (IsHovered || IsFocused) return Color.Lerp(baseColor, Color.White.WithAlpha(baseColor.A), 0.22f);
        return baseColor;
    }

    /// <summary>Called by the UI when the keyboard presses the control (Enter or Space).</summary>
    internal abstract void Submit();

    /// <summary>Called by the UI when the pointer clicks the control while it is not interactable.</summary>
    internal virtual void Refuse() { }

    /// <summary>Called by the UI for Left/Right while the control has focus; true when it used the key.</summary>
    internal virtual bool Step(int direction) => false;

    /// <inheritdoc />
    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Image>();
}
