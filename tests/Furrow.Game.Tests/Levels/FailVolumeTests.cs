/*
 * Opens each content scene and checks that every box tagged Fail has a FailSpot and at least one
 * visible mark within its ground area.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;
using Furrow.Game.Tests.Content;

namespace Furrow.Game.Tests.Levels;

/// <summary>Every place that fails a level can be seen before it is touched, and says what it is.</summary>
public class FailVolumeTests
{
    [Theory]
    [MemberData(nameof(ContentCheckTests.Scenes), MemberType = typeof(ContentCheckTests))]
    public void Every_fail_volume_is_marked_inside_its_area_and_names_its_cause(string scene)
    {
        using var g = ContentCheckTests.Open(scene);
        var volumes = g.Scene.FindAll<BoxCollider>().Where(b => b.GameObject.Tag == "Fail").ToList();
        // Only these two scenes are required to have fail volumes; any other passes with none.
        if (scene is LevelScenes.Cargo or LevelScenes.Field) Assert.NotEmpty(volumes);
        foreach (var box in volumes)
        {
            var v = box.GameObject;
            Assert.True(v.GetComponent<FailSpot>() is not null, $"{v.Path} does not say what it is");
            var half = box.size / 2;
            // The volume's own renderer does not count; the mark must be a separate child object.
            var marks = v.GetComponentsInChildren<MeshRenderer>().Where(m => m.GameObject != v && Inside(v.Transform, m.Transform.Position, half)).ToList();
            Assert.True(marks.Count > 0, $"{v.Path} has no visible marking");
        }
    }

    /// <summary>
    /// Works in the volume's local space, so its rotation is undone, and ignores height. The size's
    /// Y is the depth along Z: with half (2, 3), local (1.5, 0, -2.5) is inside and (2.5, 0, 0) is
    /// not.
    /// </summary>
    private static bool Inside(Transform volume, Vector3 world, Vector2 half)
    {
        var p = volume.InverseTransformPoint(world);
        return MathF.Abs(p.X) <= half.X && MathF.Abs(p.Z) <= half.Y;
    }
}
