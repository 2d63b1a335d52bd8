using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Driving;

namespace Furrow.Game.Scenes.Kit;

/// <summary>A level's dirt road as soil, so wheels leave tracks along it.</summary>
public static class RoadSoil
{
    /// <summary>How wide the soil strip of a road is, metres.</summary>
    public const float Width = 7f;

    /// <summary>Lays soil under <paramref name="content"/> along the legs between successive world points.</summary>
    public static void Along(Scene scene, GameObject content, IReadOnlyList<Vector3> points)
    {
        for (var k = 0; k + 1 < points.Count; k++)
        {
            var a = points[k];
            var b = points[k + 1];
            var d = b - a;
            var patch = Markers.Place(scene, content, "Road Soil", (a + b) * 0.5f, Markers.Heading(d));
            patch.AddComponent(new SoilPatch { size = new Vector2(Width, d.Length() + 6f), surface = DustSurface.Road });
        }
    }
}
