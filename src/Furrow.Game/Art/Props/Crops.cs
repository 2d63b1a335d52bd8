using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// A field of a standing crop in rows along its local z: the soil between the rows, and every plant of
/// the field stamped into one mesh per colour, so a whole field costs a draw call or two per colour.
/// The plants sway in the wind; the field is soft, so not solid.
/// </summary>
internal static class Crops
{
    private static readonly Color Stalk = Color.Hex("6E9A3A");
    private static readonly Color CaneGreen = Color.Hex("5F8F3A");
    private static readonly Color Tassel = Color.Hex("D8C783");
    private static readonly Color MustardLeaf = Color.Hex("5E8C36");
    private static readonly Color MustardFlower = Color.Hex("E8CF2E");
    private static readonly Color CottonLeaf = Color.Hex("4C7A36");
    private static readonly Color Boll = Color.Hex("F4F1EA");

    /// <summary>How far apart the rows of <paramref name="kind"/> stand, metres.</summary>
    public static float RowGap(CropKind kind) => kind switch
    {
        CropKind.Wheat => 0.45f,
        CropKind.Maize => 0.9f,
        CropKind.SugarCane => 1.3f,
        CropKind.Mustard => 0.6f,
        _ => 0.9f,
    };

    /// <summary>
    /// A field of <paramref name="kind"/> of <paramref name="size"/> (x across the rows, y along them) centred
    /// at <paramref name="p"/>, on its own dark soil unless <paramref name="soil"/> is false (the caller has laid it).
    /// </summary>
    public static GameObject Field(GameObject parent, Vector2 p, Vector2 size, float heading, CropKind kind, Random rng, bool soil = true)
    {
        var field = SceneryKit.Node(parent, kind + " field", p, heading);
        if (soil) SceneryKit.Flat(field, "Soil", WorldPalette.SoilDark, Vector2.Zero, 0.012f, size);
        var leaves = new PlantBatch(LivingMaterials.Swaying(Leaf(kind), LivingMaterials.CropSway));
        var tops = new PlantBatch(LivingMaterials.Swaying(Top(kind), LivingMaterials.CropSway));
        var gap = RowGap(kind);
        var rows = Math.Max(1, (int)(size.X / gap));
        var step = kind == CropKind.Wheat ? 1f : kind == CropKind.Mustard ? 0.5f : 0.6f;
        var count = Math.Max(1, (int)(size.Y / step));
        for (var r = 0; r < rows; r++)
        {
            var x = -size.X / 2 + gap * (r + 0.5f);
            for (var i = 0; i < count; i++)
            {
                var z = -size.Y / 2 + step * (i + 0.5f);
                var jitter = new Vector3((float)rng.NextDouble() * 0.1f - 0.05f, 0, (float)rng.NextDouble() * 0.1f - 0.05f);
                Plant(kind, new Vector3(x, 0, z) + jitter, 0.85f + 0.3f * (float)rng.NextDouble(), (float)rng.NextDouble() * MathF.Tau, step, leaves, tops);
            }
        }

        leaves.Place(field, kind + " plants", shadows: kind is CropKind.Maize or CropKind.SugarCane);
        tops.Place(field, kind + " tops");
        return field;
    }

    private static Color Leaf(CropKind kind) => kind switch
    {
        CropKind.Wheat => WorldPalette.CropGold,
        CropKind.Maize => Stalk,
        CropKind.SugarCane => CaneGreen,
        CropKind.Mustard => MustardLeaf,
        _ => CottonLeaf,
    };

    private static Color Top(CropKind kind) => kind switch
    {
        CropKind.Wheat => WorldPalette.CropEar,
        CropKind.Mustard => MustardFlower,
        CropKind.Cotton => Boll,
        _ => Tassel,
    };

    /// <summary>One plant (or, for wheat, a metre of the row) at <paramref name="at"/>, <paramref name="k"/> times its usual height.</summary>
    private static void Plant(CropKind kind, Vector3 at, float k, float yaw, float step, PlantBatch leaves, PlantBatch tops)
    {
        var up = Vector3.UnitY;
        switch (kind)
        {
            case CropKind.Wheat:
                leaves.Next().Block(at + up * 0.4f * k, new(0.22f, 0.8f * k, step * 0.98f), 0);
                tops.Next().Block(at + up * 0.86f * k, new(0.28f, 0.14f, step * 0.98f), 0);
                break;
            case CropKind.Maize:
            {
                var m = leaves.Next();
                m.Block(at + up * 1.0f * k, new(0.07f, 2.0f * k, 0.07f), yaw);
                for (var j = 0; j < 4; j++)
                {
                    var a = yaw + j * 1.9f;
                    var (s, c) = MathF.SinCos(a);
                    m.Blade(at + up * (0.5f + 0.35f * j) * k, 0.35f, 0.14f, new Vector2(s, c) * 0.55f, a + MathF.PI / 2);
                }

                tops.Next().Block(at + up * 2.1f * k, new(0.05f, 0.3f, 0.05f), yaw);
                break;
            }
            case CropKind.SugarCane:
            {
                var m = leaves.Next();
                for (var j = 0; j < 3; j++)
                {
                    var (s, c) = MathF.SinCos(yaw + j * 2.1f);
                    var foot = at + new Vector3(s, 0, c) * 0.12f;
                    m.Block(foot + up * 1.4f * k, new(0.07f, 2.8f * k, 0.07f), yaw);
                    m.Blade(foot + up * 2.6f * k, 0.5f, 0.12f, new Vector2(s, c) * 0.6f, yaw + j * 2.1f + MathF.PI / 2);
                }

                break;
            }
            case CropKind.Mustard:
                leaves.Next().Block(at + up * 0.3f * k, new(0.4f, 0.6f * k, 0.42f), yaw);
                tops.Next().Block(at + up * 0.66f * k, new(0.34f, 0.14f, 0.34f), yaw);
                break;
            default:
            {
                leaves.Next().Block(at + up * 0.4f * k, new(0.55f, 0.8f * k, 0.5f), yaw);
                var t = tops.Next();
                for (var j = 0; j < 3; j++)
                {
                    var (s, c) = MathF.SinCos(yaw + j * 2.1f);
                    t.Block(at + new Vector3(s * 0.22f, (0.55f + 0.12f * j) * k, c * 0.22f), new(0.1f, 0.1f, 0.1f), 0);
                }

                break;
            }
        }
    }
}
