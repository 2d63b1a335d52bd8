using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Builds the coverage map's panel on the HUD, in the top-right corner under the control buttons,
/// clear of the clock, the objective, the progress bar and the pedals: a dark plate with the field's
/// cells, the mark, the vehicle's dot and nose, and the worked share beneath.
/// </summary>
public static class CoverageMapUi
{
    /// <summary>The panel's size, reference pixels.</summary>
    public static readonly Vector2 Size = new(190, 250);

    /// <summary>The panel's centre, from the HUD's top-right corner.</summary>
    public static readonly Vector2 Centre = new(-115, 215);

    private const float Rim = 10f;
    private const float Footer = 36f;

    /// <summary>
    /// Builds the panel under <paramref name="hud"/> with room for <paramref name="cells"/> strips and puts
    /// the map's component on <paramref name="host"/> (which stays on while the HUD hides).
    /// </summary>
    public static CoverageMap Build(GameObject hud, GameObject host, int cells)
    {
        var plate = UiKit.Panel(hud, "Coverage Map", UiRect.At(new Vector2(1, 0), Centre, Size), Palette.FieldDark.WithAlpha(0.85f), 0.08f, 3f, Palette.Wheat);
        plate.RaycastTarget = false;
        var areaSize = new Vector2(Size.X - 2 * Rim, Size.Y - 2 * Rim - Footer);
        var areaRect = UiRect.At(Vector2.Zero, new Vector2(Rim, Rim) + areaSize / 2, areaSize);
        var area = UiKit.Group(plate.GameObject, "Coverage Field", areaRect);
        var map = host.AddComponent(new CoverageMap { Map = plate.GameObject, AreaSize = areaSize });
        for (var i = 0; i < cells; i++) map.Cells.Add(Flat(area, "Cell " + (i + 1), CoverageMap.Unworked, 0f));
        map.Mark = Flat(area, "Coverage Mark", Color.Clear, 0.2f);
        map.Mark.OutlineWidth = 3f;
        map.Mark.OutlineColor = Palette.Lime;
        map.Nose = Dot(area, "Coverage Nose", 8f, Palette.Cream, Palette.Soil, 1.5f);
        map.Dot = Dot(area, "Coverage Vehicle", 14f, Palette.Barn, Palette.Cream, 2f);
        UiKit.Text(plate.GameObject, "Coverage Caption", "Worked", 20, UiRect.At(new Vector2(0, 1), new Vector2(Rim + 40, -Footer / 2 - 4), new Vector2(80, 28)), Palette.Cream, TextAlign.Left);
        map.Percent = UiKit.Text(plate.GameObject, "Coverage Percent", "0 %", 24, UiRect.At(new Vector2(1, 1), new Vector2(-Rim - 40, -Footer / 2 - 4), new Vector2(80, 28)), Palette.Cream, TextAlign.Right, bold: true);
        plate.GameObject.SetActive(false);
        return map;
    }

    private static Image Flat(GameObject area, string name, Color color, float roundness)
    {
        var image = UiKit.Panel(area, name, UiRect.At(Vector2.Zero, Vector2.Zero, Vector2.One), color, roundness);
        image.RaycastTarget = false;
        return image;
    }

    private static UiRect Dot(GameObject area, string name, float size, Color color, Color rim, float outline)
    {
        var image = Flat(area, name, color, 0.5f);
        image.OutlineWidth = outline;
        image.OutlineColor = rim;
        var rect = image.GameObject.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(-size / 2);
        rect.OffsetMax = new Vector2(size / 2);
        return rect;
    }
}
