using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>
/// The root of a tree of UI elements, drawn over the 3D scene. Layout is written in reference
/// pixels and scaled to the window by <see cref="MatchMode"/>.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The window size the layout is written for.</summary>
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>How the reference layout is scaled to the window.</summary>
    public ScreenMatchMode MatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Canvases with a higher order draw on top and get the pointer first.</summary>
    public int SortOrder;

    /// <summary>Whether Tab, arrows and Enter move between and press this canvas's controls (off for a driving HUD).</summary>
    public bool Navigable = true;

    /// <summary>The factor from reference pixels to window pixels for a window of this size.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        var sw = screen.X / ReferenceResolution.X;
        var sh = screen.Y / ReferenceResolution.Y;
        if (MatchMode == ScreenMatchMode.Expand) return MathF.Min(sw, sh);
        // Blend in log space so that 0.5 is a true middle between the two.
        var t = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, float.Lerp(MathF.Log2(sw), MathF.Log2(sh), t));
    }

    /// <summary>
    /// The least area, in reference pixels, this canvas's layout needs in view: the player's interface
    /// scale grows the canvas only as far as this still fits the window (never below the plain scale).
    /// Zero lets the interface scale act in full.
    /// </summary>
    public Vector2 LeastArea = Vector2.Zero;

    /// <summary>The factor for a window of this size with the player's interface scale <paramref name="interfaceScale"/> (1 = as laid out).</summary>
    public float ScaleFactor(Vector2 screen, float interfaceScale)
    {
        var plain = ScaleFactor(screen);
        var scaled = plain * (float.IsFinite(interfaceScale) ? Math.Max(interfaceScale, 0.1f) : 1f);
        if (LeastArea.X > 0 && LeastArea.Y > 0) scaled = MathF.Min(scaled, MathF.Max(plain, MathF.Min(screen.X / LeastArea.X, screen.Y / LeastArea.Y)));
        return scaled;
    }

    /// <summary>The scale factor used in the last layout pass.</summary>
    public float CurrentScale { get; internal set; } = 1f;
}
