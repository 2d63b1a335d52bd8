using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// Painted frames for the interface's little animations: a gold coin turning on its edge, a
/// farmer walking in silhouette (legs and arms swinging, a bob in his step), and a tractor rolling
/// along (wheels turning, the engine's shudder, puffs from the stack). Each set is painted once.
/// </summary>
public static class SpriteArt
{
    /// <summary>How many frames a coin's turn has.</summary>
    public const int CoinFrameCount = 12;

    /// <summary>How many frames a farmer's stride has.</summary>
    public const int WalkFrameCount = 8;

    /// <summary>How many frames a tractor's roll has (one turn of a rear wheel's spokes between repeats).</summary>
    public const int TractorFrameCount = 12;

    private const int Size = 64;

    private static Sprite[]? _coin;
    private static Sprite[]? _walk;
    private static Sprite[]? _tractor;

    /// <summary>The coin's turn, frame by frame.</summary>
    public static IReadOnlyList<Sprite> Coin => _coin ??= Enumerable.Range(0, CoinFrameCount).Select(i => new Sprite(PaintCoin(i))).ToArray();

    /// <summary>The farmer's stride, frame by frame.</summary>
    public static IReadOnlyList<Sprite> Walker => _walk ??= Enumerable.Range(0, WalkFrameCount).Select(i => new Sprite(PaintWalker(i))).ToArray();

    /// <summary>The tractor's roll, frame by frame (twice as wide as tall, facing right).</summary>
    public static IReadOnlyList<Sprite> Tractor => _tractor ??= Enumerable.Range(0, TractorFrameCount).Select(i => new Sprite(PaintTractor(i))).ToArray();

    private static Texture PaintTractor(int frame)
    {
        var t = new Texture("tractor-" + frame, Size * 2, Size);
        Clear(t);
        var phase = frame * MathF.Tau / TractorFrameCount;
        var shudder = MathF.Sin(phase * 3f) > 0 ? 1f : 0f;
        var body = Color.Hex("F2C14E");
        var dark = Color.Hex("2E2A24");
        var hub = Color.Hex("E8DCC0");
        var glass = Color.Hex("BFE0E8");
        // Body: hood, cab with its window, and the stack.
        Box(t, 30, 30 - shudder, 76, 44 - shudder, body);
        Box(t, 62, 10 - shudder, 88, 40 - shudder, body);
        Box(t, 66, 14 - shudder, 84, 26 - shudder, glass);
        Box(t, 40, 16 - shudder, 44, 30 - shudder, dark);
        // A puff leaves the stack and rises, growing and drifting back, once a roll.
        var k = frame / (float)TractorFrameCount;
        Disc(t, new Vector2(42 - k * 20, 12 - k * 10), 2.5f + k * 5f, Color.Hex("F4EEE2").WithAlpha(1f - k));
        // Wheels: tyres, pale hubs and spokes that turn with the frame (the small wheel twice as fast).
        Wheel(t, new Vector2(80, 44), 17f, phase, dark, hub);
        Wheel(t, new Vector2(36, 50), 10f, phase * 1.7f, dark, hub);
        t.Touch();
        return t;
    }

    private static void Wheel(Texture t, Vector2 at, float r, float turn, Color tyre, Color hub)
    {
        Disc(t, at, r, tyre);
        Disc(t, at, r * 0.55f, hub);
        for (var i = 0; i < 3; i++)
        {
            var a = turn / 3f + i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.5f;
            Limb(t, at - d, at + d, 1.4f, tyre);
        }

        Disc(t, at, r * 0.14f, tyre);
    }

    private static void Clear(Texture t)
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++) t.Set(x, y, Color.Clear);
        }
    }

    private static void Box(Texture t, float x0, float y0, float x1, float y1, Color c)
    {
        for (var y = (int)MathF.Max(0, y0); y < MathF.Min(t.Height, y1); y++)
        {
            for (var x = (int)MathF.Max(0, x0); x < MathF.Min(t.Width, x1); x++) t.Set(x, y, c);
        }
    }

    private static Texture PaintCoin(int frame)
    {
        var t = new Texture("coin-" + frame, Size, Size);
        // The coin's face narrows to its edge and widens again: half a turn over the frames.
        var turn = MathF.Cos(frame * MathF.PI / CoinFrameCount);
        var width = MathF.Max(0.12f, MathF.Abs(turn));
        var face = turn >= 0 ? Color.Hex("F2C14E") : Color.Hex("E0A93A");
        var rim = Color.Hex("B07A1E");
        var shine = Color.Hex("FFF1B8");
        const float r = Size / 2f - 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f - Size / 2f) / (r * width);
                var v = (y + 0.5f - Size / 2f) / r;
                var d = MathF.Sqrt(u * u + v * v);
                if (d > 1f)
                {
                    t.Set(x, y, Color.Clear);
                    continue;
                }

                var c = d > 0.82f ? rim : face;
                // A bright streak across the face, and a stamped ring inside the rim.
                if (d < 0.82f && MathF.Abs(u * width - v * 0.6f + 0.25f) < 0.12f) c = shine;
                if (d > 0.6f && d < 0.68f) c = rim;
                t.Set(x, y, c);
            }
        }

        t.Touch();
        return t;
    }

    private static Texture PaintWalker(int frame)
    {
        var t = new Texture("walker-" + frame, Size, Size);
        Clear(t);

        var phase = frame * 2f * MathF.PI / WalkFrameCount;
        var swing = MathF.Sin(phase);
        var bob = MathF.Abs(MathF.Cos(phase)) * 2f;
        var ink = Color.Hex("FFF6E0");
        var hat = Color.Hex("F2C14E");
        var hip = new Vector2(32, 38 - bob);
        var shoulder = new Vector2(32, 22 - bob);
        // Legs and arms swing opposite ways; the far ones a shade darker.
        var far = Color.Hex("D8CDB4");
        Limb(t, hip, hip + new Vector2(-swing * 9, 22), 3.2f, far);
        Limb(t, shoulder, shoulder + new Vector2(swing * 7, 14), 2.4f, far);
        Limb(t, hip, hip + new Vector2(swing * 9, 22), 3.2f, ink);
        Limb(t, shoulder, hip, 5.5f, ink);
        Limb(t, shoulder, shoulder + new Vector2(-swing * 7, 14), 2.4f, ink);
        Disc(t, new Vector2(32, 14 - bob), 5f, ink);
        Limb(t, new Vector2(23, 10 - bob), new Vector2(41, 10 - bob), 1.6f, hat);
        Disc(t, new Vector2(32, 8 - bob), 4f, hat);
        t.Touch();
        return t;
    }

    /// <summary>A round-ended stroke from <paramref name="a"/> to <paramref name="b"/>, <paramref name="half"/> pixels either side.</summary>
    private static void Limb(Texture t, Vector2 a, Vector2 b, float half, Color c)
    {
        var ab = b - a;
        var l2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        // Only the stroke's own box is visited.
        var lo = Vector2.Max(Vector2.Min(a, b) - new Vector2(half + 1), Vector2.Zero);
        var hi = Vector2.Min(Vector2.Max(a, b) + new Vector2(half + 1), new Vector2(t.Width, t.Height));
        for (var y = (int)lo.Y; y < (int)hi.Y; y++)
        {
            for (var x = (int)lo.X; x < (int)hi.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var k = Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f);
                if (Vector2.Distance(p, a + ab * k) <= half) t.Set(x, y, c);
            }
        }
    }

    private static void Disc(Texture t, Vector2 at, float r, Color c) => Limb(t, at, at, r, c);
}
