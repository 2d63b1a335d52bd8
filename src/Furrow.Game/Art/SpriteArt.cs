using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// Painted frames for the interface's little animations: a gold coin turning on its edge, and a
/// farmer walking in silhouette (legs and arms swinging, a bob in his step). Each set is painted once.
/// </summary>
public static class SpriteArt
{
    /// <summary>How many frames a coin's turn has.</summary>
    public const int CoinFrameCount = 12;

    /// <summary>How many frames a farmer's stride has.</summary>
    public const int WalkFrameCount = 8;

    private const int Size = 64;

    private static Sprite[]? _coin;
    private static Sprite[]? _walk;

    /// <summary>The coin's turn, frame by frame.</summary>
    public static IReadOnlyList<Sprite> Coin => _coin ??= Enumerable.Range(0, CoinFrameCount).Select(i => new Sprite(PaintCoin(i))).ToArray();

    /// <summary>The farmer's stride, frame by frame.</summary>
    public static IReadOnlyList<Sprite> Walker => _walk ??= Enumerable.Range(0, WalkFrameCount).Select(i => new Sprite(PaintWalker(i))).ToArray();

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
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++) t.Set(x, y, Color.Clear);
        }

        var phase = frame * 2f * MathF.PI / WalkFrameCount;
        var swing = MathF.Sin(phase);
        var bob = MathF.Abs(MathF.Cos(phase)) * 2f;
        var ink = Color.Hex("FFF6E0");
        var hat = Color.Hex("F2C14E");
        var hip = new System.Numerics.Vector2(32, 38 - bob);
        var shoulder = new System.Numerics.Vector2(32, 22 - bob);
        // Legs and arms swing opposite ways; the far ones a shade darker.
        var far = Color.Hex("D8CDB4");
        Limb(t, hip, hip + new System.Numerics.Vector2(-swing * 9, 22), 3.2f, far);
        Limb(t, shoulder, shoulder + new System.Numerics.Vector2(swing * 7, 14), 2.4f, far);
        Limb(t, hip, hip + new System.Numerics.Vector2(swing * 9, 22), 3.2f, ink);
        Limb(t, shoulder, hip, 5.5f, ink);
        Limb(t, shoulder, shoulder + new System.Numerics.Vector2(-swing * 7, 14), 2.4f, ink);
        Disc(t, new System.Numerics.Vector2(32, 14 - bob), 5f, ink);
        Limb(t, new System.Numerics.Vector2(23, 10 - bob), new System.Numerics.Vector2(41, 10 - bob), 1.6f, hat);
        Disc(t, new System.Numerics.Vector2(32, 8 - bob), 4f, hat);
        t.Touch();
        return t;
    }

    /// <summary>A round-ended stroke from <paramref name="a"/> to <paramref name="b"/>, <paramref name="half"/> pixels either side.</summary>
    private static void Limb(Texture t, System.Numerics.Vector2 a, System.Numerics.Vector2 b, float half, Color c)
    {
        var ab = b - a;
        var l2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new System.Numerics.Vector2(x + 0.5f, y + 0.5f);
                var k = Math.Clamp(System.Numerics.Vector2.Dot(p - a, ab) / l2, 0f, 1f);
                if (System.Numerics.Vector2.Distance(p, a + ab * k) <= half) t.Set(x, y, c);
            }
        }
    }

    private static void Disc(Texture t, System.Numerics.Vector2 at, float r, Color c) => Limb(t, at, at, r, c);
}
