namespace Furrow.Engine.Rendering;

/// <summary>
/// What each graphics quality level draws: how far, whether the sun casts shadows, whether
/// surfaces are lit per pixel or (cheaper) per vertex, at what share of the window's resolution
/// the world is drawn (<see cref="RenderScale"/>; the UI is always drawn at full resolution), and
/// how small on screen an object may get before it is left out (<see cref="CullPixels"/>, its
/// bounding radius in window pixels; 0 draws everything in view).
/// </summary>
public readonly record struct QualityProfile(
    float DistanceScale, bool Shadows, int ShadowMapSize, float ShadowHalfSize, bool VertexLit, float RenderScale, float CullPixels)
{
    /// <summary>The profile of a quality level: 0 Low, 1 Medium, 2 High (anything else is clamped).</summary>
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 2) switch
    {
        // Low sees less far (fog and the far clip close in: a software renderer pays for every object and
        // triangle sent, seen or fogged), draws the world at half the window's resolution, smoothly
        // stretched (the processor shades a quarter of the pixels; at two thirds the world's pixels
        // still cost Low half again as much), and leaves out objects under about 6 pixels across.
        0 => new QualityProfile(0.5f, false, 0, 0, true, 0.5f, 3f),
        // Medium sits between: a little nearer fog, a slightly softer picture, no speck-sized objects.
        1 => new QualityProfile(0.85f, false, 0, 0, true, 0.85f, 1f),
        // A 1024 map over 70 m: 7 cm texels, and affordable on a software renderer (2048 halves the frame rate there).
        _ => new QualityProfile(1f, true, 1024, 35f, false, 1f, 0f),
    };
}
