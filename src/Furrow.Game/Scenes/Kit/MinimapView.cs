using System.Numerics;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// How the corner map shows the ground this frame: centred on <paramref name="Centre"/> (world x, z in
/// metres), <paramref name="Scale"/> reference pixels a metre, y down the screen. North-up, north
/// (+z) is up; heading-up, the map is turned so that <paramref name="Heading"/> (degrees, 0 facing +z,
/// 90 facing +x) points up.
/// </summary>
public readonly record struct MinimapView(Vector2 Centre, float Scale, float Heading, bool HeadingUp)
{
    /// <summary>How far the ground is turned on the map, degrees clockwise on the screen.</summary>
    public float Turn => HeadingUp ? -Heading : 0f;

    /// <summary>Where the ground point (<paramref name="x"/>, <paramref name="z"/>) lies, reference pixels from the map's centre.</summary>
    public Vector2 ToMap(float x, float z)
    {
        var d = new Vector2(x - Centre.X, Centre.Y - z) * Scale;
        if (!HeadingUp) return d;
        var a = Turn * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>How far a mark for something facing <paramref name="heading"/> degrees is turned on the map, degrees clockwise on the screen.</summary>
    public float Angle(float heading) => heading + Turn;

    /// <summary>The heading in degrees (0 facing +z, 90 facing +x) of a world direction along the ground.</summary>
    public static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
