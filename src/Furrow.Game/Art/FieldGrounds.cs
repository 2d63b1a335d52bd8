using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The looks of a field's ground: the unworked soil and the standing crop, and what working leaves
/// (ploughed soil in furrows, darker than the soil before; short golden stubble after the harvester).
/// The furrows and stubble rows run along a strip (the texture's v), so a worked column reads as passes;
/// every tile repeats seamlessly both ways, so strips laid end to end and side by side run on unbroken.
/// </summary>
public static class FieldGrounds
{
    /// <summary>How many furrows (or stubble rows) one strip's width carries.</summary>
    public const int RowsPerStrip = 8;

    private static Material? _ploughed;
    private static Material? _stubble;
    private static Material? _crop;

    /// <summary>Unworked soil, before the cultivator: clods and crumbs.</summary>
    public static Material Soil => GroundTextures.Surface(GroundKind.Soil, WorldPalette.SoilBrown);

    /// <summary>The standing crop, before the harvester: ripe ears in rows, shade between them.</summary>
    public static Material Crop => _crop ??= new Material("field-crop", Color.White, GroundTextures.Paint("field-crop", Standing));

    /// <summary>Ploughed soil: dark furrows between lit, cloddy ridges.</summary>
    public static Material Ploughed => _ploughed ??= new Material("field-ploughed", Color.White, GroundTextures.Paint("field-ploughed", Furrows));

    /// <summary>Harvested stubble: short pale stalks in rows on the soil.</summary>
    public static Material Stubble => _stubble ??= new Material("field-stubble", Color.White, GroundTextures.Paint("field-stubble", StubbleRows));

    /// <summary>
    /// Where pixel (<paramref name="x"/>, <paramref name="y"/>) falls across its row, 0 to 1 from one trough to
    /// the next; the rows wander a little along their length, as a plough's do.
    /// </summary>
    public static float AcrossRow(int x, int y)
    {
        var wander = 0.12f * (GroundTextures.Noise(0, y, 61, 4, 2) - 0.5f);
        var t = x * RowsPerStrip / (float)GroundTextures.Size + wander;
        return t - MathF.Floor(t);
    }

    private static Color Furrows(int x, int y)
    {
        // A ridge rises between two troughs; the sun lights its one flank, the other falls in shade;
        // clods break up the crest and the troughs lie darker and finer.
        var t = AcrossRow(x, y);
        var ridge = 0.5f - 0.5f * MathF.Cos(MathF.Tau * t);
        var flank = MathF.Sin(MathF.Tau * t);
        var clods = GroundTextures.Noise(x, y, 62, 32, 2);
        var grain = GroundTextures.Grain(x, y, 63) - 0.5f;
        var v = 0.18f + 0.55f * ridge * (0.75f + 0.5f * clods) + 0.12f * flank + 0.08f * grain;
        return Color.Lerp(WorldPalette.SoilDark.Shade(0.7f), WorldPalette.Ploughed.Shade(1.45f), Math.Clamp(v, 0f, 1f));
    }

    private static Color Standing(int x, int y)
    {
        // Seen from above, the ears crowd along each row, lit gold, and the gaps between rows fall
        // into shade; broad swathes lie paler or deeper where the wind has laid the stalks over.
        var t = AcrossRow(x, y);
        var row = 0.5f + 0.5f * MathF.Cos(MathF.Tau * t);
        var ears = GroundTextures.Noise(x, y, 81, 48, 2);
        var swathe = GroundTextures.Noise(x, y, 82, 3, 2);
        var v = 0.2f + 0.5f * row * (0.55f + 0.45f * ears) + 0.25f * swathe + 0.08f * (GroundTextures.Grain(x, y, 83) - 0.5f);
        return Color.Lerp(WorldPalette.CropGold.Shade(0.55f), WorldPalette.CropEar.Shade(1.08f), Math.Clamp(v, 0f, 1f));
    }

    private static Color StubbleRows(int x, int y)
    {
        // Cut stalks stand in the rows, pale and bright; straw and bare soil show between them.
        var t = AcrossRow(x, y);
        var row = MathF.Max(0f, MathF.Cos(MathF.Tau * (t - 0.5f)));
        var stalk = GroundTextures.Grain(x, y, 71) * row > 0.55f ? 1f : 0f;
        var straw = GroundTextures.Noise(x, y, 72, 12, 2);
        var v = 0.35f + 0.35f * straw + 0.3f * stalk;
        return Color.Lerp(WorldPalette.SoilBrown, WorldPalette.CropEar, Math.Clamp(v, 0f, 1f));
    }
}
