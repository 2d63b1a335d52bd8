namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// What each graphics quality level draws: how far, whether the sun casts shadows, and whether
/// surfaces are lit per pixel or (cheaper) per vertex.
/// </summary>
public readonly record struct QualityProfile(float DistanceScale, bool Shadows, int ShadowMapSize, float ShadowHalfSize, bool VertexLit)
{
    /// <summary>The profile of a quality level: 0 Low, 1 Medium, 2 High (anything else is clamped).</summary>
    public static QualityProfile For(int level) => Math.Clamp(level, 0, 2) switch
    {
        // Low sees less far: fog and the far clip close in, so fewer objects are drawn.
        0 => new QualityProfile(0.7f, false, 0, 0, true),
        1 => new QualityProfile(1f, false, 0, 0, true),
        // A 1024 map over 70 m: 7 cm texels, and affordable on a software renderer (2048 halves the frame rate there).
        _ => new QualityProfile(1f, true, 1024, 35f, false),
    };
}
