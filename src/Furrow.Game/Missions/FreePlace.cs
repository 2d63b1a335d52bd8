using System.Numerics;

namespace Furrow.Game.Missions;

/// <summary>
/// Where the objective marker goes when the place it wants is taken by a showing control: the nearest
/// free place on widening rings round the wanted one, 16 pixels apart, each ring tried at 32 angles
/// from the right-hand one round; the first ring with a free place wins, and on it the first angle.
/// </summary>
internal static class FreePlace
{
    /// <summary>Pixels between one ring and the next.</summary>
    public const float RingStep = 16f;

    // The 32 directions each ring is tried in, from the right-hand one round.
    private static readonly Vector2[] Rays = Enumerable.Range(0, 32).Select(k =>
    {
        var angle = k * MathF.PI / 16f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }).ToArray();

    /// <summary>
    /// The place for a marker wanted at <paramref name="p"/> (inside the safe area from <paramref name="low"/>
    /// to <paramref name="high"/>): <paramref name="p"/> itself when it lies in none of the taken
    /// <paramref name="boxes"/> (left, top, right, bottom, open), else the first free ring place in the safe
    /// area, else <paramref name="p"/>. Each of the 32 rays is followed outwards by jumping over the boxes it
    /// crosses (a ring place well inside a box is never free), so only the places near their edges are tried.
    /// </summary>
    public static Vector2 Nearest(Vector2 p, ReadOnlySpan<Vector4> boxes, Vector2 low, Vector2 high, Vector2 screen)
    {
        if (Taken(p, boxes) < 0) return p;
        var rings = (int)MathF.Ceiling((screen.X + screen.Y) / RingStep);
        int bestRing = int.MaxValue, bestRay = -1;
        for (var k = 0; k < Rays.Length; k++)
        {
            var ring = FirstFreeRing(p, Rays[k], low, high, Math.Min(rings, bestRing), boxes);
            if (ring < bestRing)
            {
                bestRing = ring;
                bestRay = k;
            }
        }

        return bestRay < 0 ? p : p + Rays[bestRay] * (RingStep * bestRing);
    }

    // The first ring (1, 2, ...) below limit whose place on the ray is in the safe area and free, or int.MaxValue.
    private static int FirstFreeRing(Vector2 p, Vector2 ray, Vector2 low, Vector2 high, int limit, ReadOnlySpan<Vector4> boxes)
    {
        for (var ring = 1; ring < limit;)
        {
            var q = p + ray * (RingStep * ring);
            // The safe area is a box round the wanted place: a ray that has left it stays out.
            if (q.X < low.X || q.Y < low.Y || q.X > high.X || q.Y > high.Y) return int.MaxValue;
            var i = Taken(q, boxes);
            if (i < 0) return ring;

            // Along the ray the place leaves the box where it crosses the nearer far edge; the rings
            // before the one just short of that are inside the box too.
            var b = boxes[i];
            var exitX = ray.X > 0 ? (b.Z - p.X) / ray.X : ray.X < 0 ? (b.X - p.X) / ray.X : float.PositiveInfinity;
            var exitY = ray.Y > 0 ? (b.W - p.Y) / ray.Y : ray.Y < 0 ? (b.Y - p.Y) / ray.Y : float.PositiveInfinity;
            var exit = MathF.Min(exitX, exitY);
            ring = Math.Max(ring + 1, exit >= limit * RingStep ? limit : (int)MathF.Floor(exit / RingStep));
        }

        return int.MaxValue;
    }

    // The first box that p lies inside, or -1 when it is free.
    private static int Taken(Vector2 p, ReadOnlySpan<Vector4> boxes)
    {
        for (var i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            if (p.X > b.X && p.X < b.Z && p.Y > b.Y && p.Y < b.W) return i;
        }

        return -1;
    }
}
