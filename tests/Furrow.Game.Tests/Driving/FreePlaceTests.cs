using System.Numerics;
using Furrow.Game.Missions;

namespace Furrow.Game.Tests.Driving;

/// <summary>
/// The objective marker's free place, found by jumping along each ray over the controls it crosses,
/// is the very place the plain search finds by trying every ring place in turn.
/// </summary>
public sealed class FreePlaceTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Theory]
    [InlineData(1, 0)]     // nothing showing
    [InlineData(2, 3)]
    [InlineData(3, 12)]
    [InlineData(4, 40)]    // the screen nearly covered
    public void The_jumping_search_finds_the_place_the_ring_by_ring_search_finds(int seed, int controls)
    {
        var rng = new Random(seed);
        for (var c = 0; c < 2000; c++)
        {
            var half = new Vector2(rng.Next(20, 80), rng.Next(15, 50));
            var low = half + new Vector2(12);
            var high = Screen - half - new Vector2(12);
            var boxes = new Vector4[controls];
            for (var i = 0; i < controls; i++)
            {
                // Snapped to whole pixels now and then, so that ring places land on box edges.
                float x = rng.Next(-50, 1300), y = rng.Next(-50, 760), w = rng.Next(8, 420), h = rng.Next(8, 320);
                if (rng.Next(4) == 0) (x, y) = (MathF.Round(x / 16) * 16, MathF.Round(y / 16) * 16);
                boxes[i] = new Vector4(x, y, x + w, y + h);
            }

            var p = Vector2.Clamp(new Vector2(rng.Next(-100, 1400), rng.Next(-100, 800)), low, high);
            Assert.Equal(RingByRing(p, boxes, low, high), FreePlace.Nearest(p, boxes, low, high, Screen));
        }
    }

    // Every ring place in turn, nearest ring first and on each ring from the right-hand one round.
    private static Vector2 RingByRing(Vector2 p, Vector4[] boxes, Vector2 low, Vector2 high)
    {
        bool Free(Vector2 q) => !boxes.Any(b => q.X > b.X && q.X < b.Z && q.Y > b.Y && q.Y < b.W);
        if (Free(p)) return p;
        for (var radius = 16f; radius < Screen.X + Screen.Y; radius += 16f)
        {
            for (var k = 0; k < 32; k++)
            {
                var angle = k * MathF.PI / 16f;
                var q = p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                if (q.X >= low.X && q.Y >= low.Y && q.X <= high.X && q.Y <= high.Y && Free(q)) return q;
            }
        }

        return p;
    }
}
