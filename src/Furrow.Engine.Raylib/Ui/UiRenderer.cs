using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Raylib.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Raylib_cs;
using EngineColor = Furrow.Engine.Rendering.Color;
using Image = Furrow.Engine.Ui.Image;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Furrow.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI over the world: every graphic of the UI's draw list in order, in the window
/// rectangle the layout gave it, then the keyboard focus ring.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>The focus ring: a warm yellow that reads on the game's greens and browns.</summary>
    private static readonly RlColor FocusColor = new(255, 204, 64, 255);

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly TextCache _text = new();
    /// <summary>Segments of a full turn of a radial fill on a rounded image.</summary>
    private const int RoundFanSteps = 72;

    private readonly Vector2[] _fan = new Vector2[RoundFanSteps + 8];

    public UiRenderer(ILog log, TextureCache textures)
    {
        _fonts = new FontLibrary(log);
        _textures = textures;
    }

    /// <summary>Draws the UI's graphics and focus ring (inside BeginDrawing, after the world); <paramref name="frame"/> counts the renderer's frames.</summary>
    public void Draw(UiSystem ui, Vector2 screen, long frame)
    {
        // UI shapes are flat; which way their corners wind does not matter.
        Rlgl.DisableBackfaceCulling();
        var list = ui.DrawList;
        UiClip? clip = null;
        for (var i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.Enabled || !g.GameObject.ActiveInHierarchy) continue;
            var box = BoxOf(g.GameObject, screen);
            if (box.W <= 0 || box.H <= 0) continue;
            var within = ClipOf(g.GameObject);
            if (within != clip)
            {
                if (clip is not null) Rl.EndScissorMode();
                clip = within;
                if (clip is not null)
                {
                    var c = BoxOf(clip.GameObject, screen);
                    Rl.BeginScissorMode((int)MathF.Round(c.X), (int)MathF.Round(c.Y), (int)MathF.Round(c.W), (int)MathF.Round(c.H));
                }
            }

            var scale = CanvasScale(g.GameObject);
            switch (g)
            {
                case Image { Rotation: not 0f } turned:
                    // Drawn about its centre in a turned frame: every kind of image turns alike.
                    var centre = box.Center;
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(centre.X, centre.Y, 0);
                    Rlgl.Rotatef(turned.Rotation, 0, 0, 1);
                    DrawImage(turned, new UiBox(-box.W / 2, -box.H / 2, box.W, box.H), scale, frame);
                    Rlgl.PopMatrix();
                    break;
                case Image image:
                    DrawImage(image, box, scale, frame);
                    break;
                case Label label:
                    DrawLabel(label, box, scale);
                    break;
            }
        }

        if (clip is not null) Rl.EndScissorMode();

        if (ui.ShowFocus && ui.Focused is { } focused && focused.IsActiveAndEnabled)
        {
            // A ring 4 px outside the control, its corners following the control's own.
            var box = BoxOf(focused.GameObject, screen);
            var radius = MathF.Max(focused.TargetGraphic?.Roundness ?? 0f, 0.12f) * MathF.Min(box.W, box.H) + 4;
            var ring = new Rectangle(box.X - 4, box.Y - 4, box.W + 8, box.H + 8);
            Rl.DrawRectangleRoundedLinesEx(ring, Math.Clamp(2 * radius / MathF.Min(ring.Width, ring.Height), 0f, 1f), 0, 3f, FocusColor);
        }
    }

    public void Dispose() => _fonts.Dispose();

    /// <summary>The window rectangle of an object: its own laid-out rectangle, else its nearest ancestor's, else the screen.</summary>
    private static UiBox BoxOf(GameObject o, Vector2 screen)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var rect = t.GameObject.GetComponent<UiRect>();
            if (rect is not null) return rect.ScreenBox;
        }

        return new UiBox(0, 0, screen.X, screen.Y);
    }

    /// <summary>The nearest ancestor (not the object itself) that clips what is drawn under it, or null.</summary>
    private static UiClip? ClipOf(GameObject o)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            var clip = t.GameObject.GetComponent<UiClip>();
            if (clip is not null) return clip;
        }

        return null;
    }

    /// <summary>The scale of the canvas at the object's root: outlines and text sizes are in reference pixels.</summary>
    private static float CanvasScale(GameObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject.GetComponent<Canvas>()?.CurrentScale ?? 1f;
    }

    /// <summary>The image's colour, tinted by the control it shows the state of.</summary>
    private static EngineColor ColorOf(Image image)
    {
        for (var t = image.Transform; t is not null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<Selectable>();
            if (s is null) continue;
            return ReferenceEquals(s.TargetGraphic, image) ? s.Tint(image.Color) : image.Color;
        }

        return image.Color;
    }

    /// <summary>
    /// raylib's roundness for corners of <paramref name="roundness"/> times the shorter side of the
    /// reference box (raylib measures its radius as half the roundness times the drawn box's shorter side).
    /// </summary>
    private static float RaylibRoundness(float roundness, float w, float h, float refW, float refH)
    {
        var radius = roundness * MathF.Min(refW, refH);
        var shorter = MathF.Min(w, h);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0f, 1f);
    }

    private void DrawImage(Image image, UiBox box, float scale, long frame)
    {
        var color = ColorOf(image);
        var fill = image.FillMethod == FillMethod.None ? 1f : Math.Clamp(image.FillAmount, 0f, 1f);
        var rl = ColorConvert.ToRaylib(color);
        if (color.A > 0 && fill > 0)
        {
            Texture2D? texture = image.Sprite is { } sprite ? _textures.Get(sprite.Texture, frame) : null;
            if (image.FillMethod == FillMethod.Radial && fill < 1f) DrawRadial(box, image.Roundness, fill, texture, rl);
            else DrawFilledBox(image, box, fill, texture, rl);
        }

        var outline = image.OutlineWidth * scale;
        if (outline > 0 && image.OutlineColor.A > 0)
        {
            var oc = ColorConvert.ToRaylib(image.OutlineColor);
            var rect = new Rectangle(box.X, box.Y, box.W, box.H);
            if (image.Roundness > 0)
            {
                // Drawn on a box inset by half the line so the whole line lies inside the edge.
                var inset = new Rectangle(box.X + outline / 2, box.Y + outline / 2, box.W - outline, box.H - outline);
                if (inset.Width > 0 && inset.Height > 0)
                    Rl.DrawRectangleRoundedLinesEx(inset, RaylibRoundness(image.Roundness, inset.Width, inset.Height, box.W, box.H), 0, outline, oc);
            }
            else
            {
                Rl.DrawRectangleLinesEx(rect, outline, oc);
            }
        }
    }

    private static void DrawFilledBox(Image image, UiBox box, float fill, Texture2D? texture, RlColor color)
    {
        var dest = new Rectangle(box.X, box.Y, box.W, box.H);
        var src = texture is { } t ? new Rectangle(0, 0, t.Width, t.Height) : default;
        if (fill < 1f && image.FillMethod == FillMethod.Horizontal)
        {
            dest.Width *= fill;
            src.Width *= fill;
        }
        else if (fill < 1f && image.FillMethod == FillMethod.Vertical)
        {
            dest.Y += dest.Height * (1 - fill);
            dest.Height *= fill;
            src.Y += src.Height * (1 - fill);
            src.Height *= fill;
        }

        if (texture is { } tex) Rl.DrawTexturePro(tex, src, dest, Vector2.Zero, 0, color);
        else if (image.Roundness > 0) Rl.DrawRectangleRounded(dest, RaylibRoundness(image.Roundness, dest.Width, dest.Height, box.W, box.H), 0, color);
        else Rl.DrawRectangleRec(dest, color);
    }

    /// <summary>
    /// A clock-hand fill: a fan from the centre, clockwise from the top, out to the image's edge
    /// (its rounded corners included, so a round image fills as a pie).
    /// </summary>
    private void DrawRadial(UiBox box, float roundness, float fill, Texture2D? texture, RlColor color)
    {
        var c = box.Center;
        var hw = box.W / 2;
        var hh = box.H / 2;
        var radius = Math.Clamp(roundness, 0f, 0.5f) * MathF.Min(box.W, box.H);
        var end = fill * MathF.Tau;
        var n = 0;
        _fan[n++] = c + Edge(0);
        if (radius <= 0)
        {
            // Square corners: the edge bends only at the corners, so those and the ends are enough.
            var corner = MathF.Atan2(hw, hh);
            foreach (var a in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
            {
                if (a < end) _fan[n++] = c + Edge(a);
            }
        }
        else
        {
            var steps = Math.Max(2, (int)MathF.Ceiling(fill * RoundFanSteps));
            for (var i = 1; i < steps; i++) _fan[n++] = c + Edge(end * i / steps);
        }

        _fan[n++] = c + Edge(end);

        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < n - 1; i++)
        {
            Vertex(c);
            Vertex(_fan[i]);
            Vertex(_fan[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        Vector2 Edge(float angle)
        {
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            return d * DistanceToEdge(MathF.Abs(d.X), MathF.Abs(d.Y), hw, hh, radius);
        }

        void Vertex(Vector2 p)
        {
            Rlgl.TexCoord2f((p.X - box.X) / box.W, (p.Y - box.Y) / box.H);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>
    /// How far from the centre of a rounded box (half sizes <paramref name="hw"/>, <paramref name="hh"/>,
    /// corner radius <paramref name="r"/>) a ray in the direction (dx, dy) leaves it; dx, dy are at least 0.
    /// </summary>
    private static float DistanceToEdge(float dx, float dy, float hw, float hh, float r)
    {
        var a = hw - r;
        var b = hh - r;
        if (dx > 1e-6f)
        {
            var t = hw / dx;
            if (t * dy <= b) return t;
        }

        if (dy > 1e-6f)
        {
            var t = hh / dy;
            if (t * dx <= a) return t;
        }

        // Through the corner's arc, centred at (a, b).
        var along = dx * a + dy * b;
        var disc = along * along - (a * a + b * b - r * r);
        return along + MathF.Sqrt(MathF.Max(0, disc));
    }

    private void DrawLabel(Label label, UiBox box, float scale)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0) return;
        var size = label.FontSize * scale;
        if (size < 1f) return;
        var font = _fonts.Get(label.Bold, size);
        var lines = _text.LinesOf(label.Text);
        var lineHeight = size * 1.15f;
        var blockHeight = size + (lines.Length - 1) * lineHeight;
        var y = box.Y + (box.H - blockHeight) / 2;
        var color = ColorConvert.ToRaylib(label.Color);
        var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        var offset = MathF.Max(1f, MathF.Round(size * 0.06f));
        foreach (var line in lines)
        {
            fixed (byte* p = line)
            {
                var text = (sbyte*)p;
                var width = Rl.MeasureTextEx(font, text, size, 0).X;
                var x = label.Align switch
                {
                    TextAlign.Left => box.X,
                    TextAlign.Right => box.Right - width,
                    _ => box.X + (box.W - width) / 2,
                };
                // Whole pixels keep the glyphs crisp.
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                if (label.Shadow) Rl.DrawTextEx(font, text, at + new Vector2(offset, offset), size, 0, shadow);
                Rl.DrawTextEx(font, text, at, size, 0, color);
            }

            y += lineHeight;
        }
    }
}
