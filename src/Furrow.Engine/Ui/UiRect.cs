using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>
/// Where a UI element sits inside its parent's rectangle: anchors as fractions of the parent
/// (0,0 top-left, 1,1 bottom-right) and offsets in reference pixels from those anchors.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = Vector2.Zero;
    public Vector2 AnchorMax = Vector2.One;
    public Vector2 OffsetMin = Vector2.Zero;
    public Vector2 OffsetMax = Vector2.Zero;

    /// <summary>The rectangle in window pixels, from the last layout pass.</summary>
    public UiBox ScreenBox { get; internal set; }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> reference pixels.</summary>
    public static UiRect Fill(float inset = 0) => new()
    {
        OffsetMin = new Vector2(inset, inset),
        OffsetMax = new Vector2(-inset, -inset),
    };

    /// <summary>
    /// A box of fixed size whose centre stands at <paramref name="offset"/> reference pixels from the
    /// anchor point (fractions of the parent; 0.5,0.5 is its centre).
    /// </summary>
    public static UiRect At(Vector2 anchor, Vector2 offset, Vector2 size) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        OffsetMin = offset - size / 2,
        OffsetMax = offset + size / 2,
    };

    /// <summary>A box of fixed size centred at <paramref name="x"/>, <paramref name="y"/> reference pixels from the parent's centre.</summary>
    public static UiRect Centered(float x, float y, float w, float h) => At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>Computes the window rectangle inside the parent's.</summary>
    internal UiBox Resolve(UiBox parent, float scale)
    {
        var x0 = parent.X + parent.W * AnchorMin.X + OffsetMin.X * scale;
        var y0 = parent.Y + parent.H * AnchorMin.Y + OffsetMin.Y * scale;
        var x1 = parent.X + parent.W * AnchorMax.X + OffsetMax.X * scale;
        var y1 = parent.Y + parent.H * AnchorMax.Y + OffsetMax.Y * scale;
        return new UiBox(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
