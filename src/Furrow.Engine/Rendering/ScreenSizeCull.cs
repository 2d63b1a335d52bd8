using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Leaves out objects too small on screen to be worth drawing: an object whose bounding sphere,
/// seen from the eye through a camera's vertical field of view, spans less than a given radius in
/// window pixels. Judged in window pixels, so the cut is the same whatever resolution the world is
/// drawn at. A cull of 0 pixels keeps everything.
/// </summary>
public readonly struct ScreenSizeCull
{
    private readonly float _smallestSquared;

    /// <summary>
    /// A cull of objects under <paramref name="pixels"/> of radius on a window <paramref name="windowHeight"/>
    /// pixels high, seen through <paramref name="fieldOfView"/> degrees from top to bottom.
    /// </summary>
    public ScreenSizeCull(float fieldOfView, float pixels, int windowHeight)
    {
        if (pixels <= 0 || windowHeight <= 0) return;
        // At distance d the window's height covers 2 d tan(fov/2) metres.
        var halfHeight = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        var smallest = pixels * 2f * halfHeight / windowHeight;
        _smallestSquared = smallest * smallest;
    }

    /// <summary>True when the sphere at <paramref name="center"/> of <paramref name="radius"/> is too small to draw from <paramref name="eye"/>.</summary>
    public bool Hides(Vector3 center, float radius, Vector3 eye) =>
        _smallestSquared > 0 && radius * radius < _smallestSquared * Vector3.DistanceSquared(center, eye);
}
