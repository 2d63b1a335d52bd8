using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;

namespace Furrow.Game.Driving;

/// <summary>
/// An on-screen stick worked with the mouse: grabbed by a press inside its base, it reads where the
/// pointer is pulled (each axis -1 to 1, screen down positive) and shows the knob there.
/// </summary>
public sealed class StickWidget
{
    private bool _held;

    public UiRect? Base;
    public UiRect? Knob;

    /// <summary>Whether the stick is held.</summary>
    public bool Held => _held;

    /// <summary>Reads the stick for this frame and moves its knob.</summary>
    public Vector2 Read(InputState input)
    {
        if (Base is null) return Vector2.Zero;
        var box = Base.ScreenBox;
        var p = input.PointerPosition;
        if (input.WasPressed(PointerButton.Left) && box.Contains(p)) _held = true;
        if (!input.IsDown(PointerButton.Left)) _held = false;
        var v = Vector2.Zero;
        if (_held && box.W > 0)
        {
            v = (p - box.Center) / (box.W * 0.5f);
            if (v.Length() > 1f) v = Vector2.Normalize(v);
        }

        if (Knob is not null)
        {
            var a = new Vector2(0.5f + v.X * 0.5f, 0.5f + v.Y * 0.5f);
            Knob.AnchorMin = a;
            Knob.AnchorMax = a;
        }

        return v;
    }
}
