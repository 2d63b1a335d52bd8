using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Lays a level's field out as strips: each an object tagged as a strip with a trigger box the size
/// of the strip and, as its first child, the visible ground it shows (unworked until worked).
/// </summary>
public static class FieldStrips
{
    /// <summary>What a strip of <paramref name="level"/> turns to once worked: ploughed soil, or stubble after the harvest.</summary>
    public static Material Worked(FieldLevel level) => level.Task == FieldTask.Harvest ? FieldGrounds.Stubble : FieldGrounds.Ploughed;

    /// <summary>Lays the strips of <paramref name="level"/> under <paramref name="content"/>, unworked (soil, or the standing crop to harvest), and returns them.</summary>
    public static List<GameObject> Lay(Scene scene, GameObject content, FieldLevel level)
    {
        var ground = level.Task == FieldTask.Harvest ? FieldGrounds.Crop : FieldGrounds.Soil;
        var strips = new List<GameObject>();
        var parent = scene.Create("Strips", content);
        foreach (var block in level.Blocks)
        {
            foreach (var centre in block.Centres(level.StripWidth, FieldLevels.StripLength))
                strips.Add(Strip(parent, "Strip " + (strips.Count + 1), level.World(centre), level.StripWidth, ground));
        }

        return strips;
    }

    /// <summary>One strip <paramref name="width"/> wide at <paramref name="at"/> under <paramref name="parent"/>, showing <paramref name="ground"/> until worked.</summary>
    public static GameObject Strip(GameObject parent, string name, Vector3 at, float width, Material ground)
    {
        var strip = parent.Scene.Create(name, parent);
        strip.Transform.Position = at;
        strip.Tag = Tags.MaterialChange;
        // Narrower than the strip across, so the implement's box meets only the column it drives;
        // the full strip's length along it, so no gap between two rows lets a pass slip through uncounted.
        strip.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(width * 0.5f, FieldLevels.StripLength) });
        // The strip's whole size, edge to edge with its neighbours so no meadow shows between them, and
        // one repeat of the ground's tile across it, so a ploughed strip carries its full set of furrows
        // and runs on unbroken into the next.
        var size = new Vector2(width, FieldLevels.StripLength);
        GroundPatch.Rect(strip, "Ground", ground, Vector2.Zero, 0.04f, size, size.X);
        return strip;
    }
}
