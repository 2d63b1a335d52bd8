using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// Where the corner map's plate goes: in its corner under the control button, or lower, past any part of
/// the HUD's top band that reaches across its width there (the control button, the objective and the
/// level's name grow with the interface scale, the map does not). It reads the last layout, so the plate
/// settles a frame after the HUD changes.
/// </summary>
public sealed class MinimapCorner
{
    /// <summary>Canvases from this sort order up hold the panels and the blackout, which hide the map.</summary>
    private const int PanelOrder = 5;

    /// <summary>The HUD's top band, as a share of the window's height: what starts in it may push the map down.</summary>
    private const float TopBand = 0.4f;

    /// <summary>The gap the map keeps from the HUD parts above it, reference pixels.</summary>
    private const float Gap = 8f;

    private readonly List<UiRect> _hud = new();

    /// <summary>Gathers what could reach into the corner: fixed-size parts of the level's canvases but <paramref name="own"/> (not the panels and the blackout, not the moving target marker).</summary>
    public MinimapCorner(Scene scene, Canvas? own)
    {
        foreach (var canvas in scene.FindAll<Canvas>())
        {
            if (canvas == own || canvas.SortOrder >= PanelOrder) continue;
            foreach (var r in canvas.GameObject.GetComponentsInChildren<UiRect>())
            {
                if (r.AnchorMin == r.AnchorMax && !Under(r.Transform, "Target Marker")) _hud.Add(r);
            }
        }
    }

    /// <summary>Moves <paramref name="plate"/> (anchored at the top-right, laid out at <paramref name="scale"/> in a window of <paramref name="screen"/>) to its place this frame.</summary>
    public void Fit(UiRect plate, float scale, System.Numerics.Vector2 screen)
    {
        var size = (plate.OffsetMax - plate.OffsetMin) * scale;
        var right = screen.X + MinimapUi.Corner.X * scale;
        var left = right - size.X;
        var top = MinimapUi.Corner.Y * scale;
        for (var pass = 0; pass < 3; pass++)
        {
            foreach (var r in _hud)
            {
                var b = r.ScreenBox;
                if (b.W <= 0 || b.Y > screen.Y * TopBand || b.Right <= left || b.X >= right || !r.GameObject.ActiveInHierarchy) continue;
                if (b.Y < top + size.Y && b.Bottom + Gap * scale > top) top = b.Bottom + Gap * scale;
            }
        }

        var y = top / scale;
        plate.OffsetMin = plate.OffsetMin with { Y = y };
        plate.OffsetMax = plate.OffsetMax with { Y = y + size.Y / scale };
    }

    private static bool Under(Transform t, string name)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x.GameObject.Name == name) return true;
        }

        return false;
    }
}
