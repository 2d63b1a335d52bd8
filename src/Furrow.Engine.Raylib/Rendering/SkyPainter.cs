using System.Numerics;
using Furrow.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Paints the sky behind the world: the top colour high up, fading to the horizon colour at the
/// horizon line, and the horizon colour below it (where the fog hides the far ground anyway).
/// </summary>
internal static class SkyPainter
{
    /// <summary>How far above the horizon, as a share of the screen's height, the sky reaches its top colour.</summary>
    private const float GradientHeight = 0.85f;

    /// <summary>The screen row of the horizon seen by <paramref name="camera"/>.</summary>
    public static float HorizonY(Camera camera, int width, int height)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f) return forward.Y < 0 ? -1 : height + 1;
        var far = eye + Vector3.Normalize(flat) * 10000f;
        return camera.WorldToScreen(far, new Vector2(width, height))?.Y ?? height * 0.5f;
    }

    /// <summary>Paints the sky over the whole screen with the horizon at row <paramref name="horizonY"/>.</summary>
    public static void Draw(SceneEnvironment env, float horizonY, int width, int height)
    {
        var top = ColorConvert.ToRaylib(env.SkyTop);
        var horizon = ColorConvert.ToRaylib(env.SkyHorizon);
        var gradientTop = horizonY - height * GradientHeight;
        if (gradientTop > 0) Rl.DrawRectangle(0, 0, width, (int)MathF.Ceiling(gradientTop), top);
        if (horizonY > 0)
        {
            var y0 = (int)MathF.Floor(gradientTop);
            Rl.DrawRectangleGradientV(0, y0, width, (int)MathF.Ceiling(horizonY) - y0, top, horizon);
        }
    }
}
