using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>
/// A camera. The renderer draws the world from the enabled, active camera with the highest depth.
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
}
