using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The cultivator mounted on a tractor's rear: a frame with its rows of tines, off until the hitch,
/// with the strip counter on a trigger box of the implement's working width, so a strip counts only
/// when the cultivator itself passes over it.
/// </summary>
public static class MountedCultivator
{
    /// <summary>How far behind the tractor's centre the tines work, in tractor lengths (scaled).</summary>
    private const float Behind = 2.3f;

    /// <summary>The frame's width: the counter's working width.</summary>
    private static readonly float WorkingWidth = ImplementCounter.WorkingWidth(FieldLevels.CultivatorWidth);

    /// <summary>Builds the mounted cultivator on <paramref name="tractor"/> (of look <paramref name="look"/>), switched off, with its strip counter.</summary>
    public static (GameObject Mounted, MaterialChanger Counter) Build(GameObject tractor, TractorLook look)
    {
        var s = look.Scale;
        var mounted = tractor.Scene.Create("Mounted Cultivator", tractor);
        mounted.Transform.LocalPosition = new Vector3(0, 0, -Behind * s * look.Length);
        ModelKit.Box(mounted, "Frame", WorldPalette.SoilDark, new Vector3(0, 0.7f, 0), new Vector3(WorkingWidth, 0.15f, 0.25f));
        ModelKit.Box(mounted, "Drawbar", WorldPalette.SoilDark, new Vector3(0, 0.75f, 0.6f), new Vector3(0.2f, 0.12f, 1.2f));
        for (var i = 0; i < 7; i++)
        {
            var x = -WorkingWidth / 2 + 0.2f + i * (WorkingWidth - 0.4f) / 6;
            ModelKit.Box(mounted, "Tine " + (i + 1), WorldPalette.SoilBrown, new Vector3(x, 0.35f, (i % 2) * 0.3f - 0.15f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(20, 0, 0));
        }

        var counter = ImplementCounter.Add(mounted, FieldLevels.CultivatorWidth);
        mounted.SetActive(false);
        return (mounted, counter);
    }
}
