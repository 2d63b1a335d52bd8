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

    /// <summary>The camera the renderer draws <paramref name="scene"/> from, or null when none is active.</summary>
    public static Camera? Showing(Scene scene)
    {
        Camera? best = null;
        foreach (var c in scene.FindAll<Camera>())
        {
            if (c.IsActiveAndEnabled && c.Outranks(best)) best = c;
        }

        return best;
    }
}
