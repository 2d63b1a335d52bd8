using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>
/// A camera. The renderer draws the world from the enabled, active camera with the highest depth
/// (the first in the scene's tree order among equals); <see cref="Showing"/> names it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 55f;

    public float NearClip = 0.2f;

    /// <summary>Beyond this distance nothing is drawn; fog reaches full strength here.</summary>
    public float FarClip = 400f;

    /// <summary>Among several enabled cameras the highest depth is drawn.</summary>
    public int Depth;

    /// <summary>
    /// Whether this camera, met later in the scene's tree order, takes over from <paramref name="current"/>,
    /// the best camera met so far (null when none). Both must be active and enabled.
    /// </summary>
    public bool Outranks(Camera? current) => current is null || Depth > current.Depth;

    protected internal override void OnEnable() => Scene.Drawables.Add(this);

    protected internal override void OnDisable() => Scene.Drawables.Remove(this);

    /// <summary>
    /// A world point in this camera's own frame: +x to the right of the screen, +y up, +z ahead of the
    /// lens. Guides use it to tell which side a point out of view lies on.
    /// </summary>
    public Vector3 ToView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="screen"/> pixels (y down), as the
    /// renderer draws this camera's view; null when the point is less than <paramref name="nearest"/>
    /// metres ahead of the lens (behind it, or too close to place).
    /// </summary>
    public Vector2? WorldToScreen(Vector3 world, Vector2 screen, float nearest = 1e-4f)
    {
        var v = ToView(world);
        if (v.Z <= nearest) return null;
        var f = screen.Y * 0.5f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        return new Vector2(screen.X * 0.5f + v.X / v.Z * f, screen.Y * 0.5f - v.Y / v.Z * f);
    }

    /// <summary>The camera the renderer draws <paramref name="scene"/> from, or null when none is active.</summary>
    public static Camera? Showing(Scene scene) => Showing(scene.FindAll<Camera>());

    /// <summary>The camera of <paramref name="cameras"/> the renderer draws from: a caller that asks every frame keeps the list.</summary>
    public static Camera? Showing(List<Camera> cameras)
    {
        Camera? best = null;
        foreach (var c in cameras)
        {
            if (c.IsActiveAndEnabled && c.Outranks(best)) best = c;
        }

        return best;
    }
}
