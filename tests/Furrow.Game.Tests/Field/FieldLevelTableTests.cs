/*
 * Checks the table in FieldLevels.All against the rules the missions depend on, mostly as plain
 * data with no game running. The theory takes one case per table index and compares a strip
 * field's blocks with MaterialChanger.StripsPerField. The last test alone builds a scene: it lays
 * one level's strips in a bare headless game and inspects the objects that come out.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;

namespace Furrow.Game.Tests.Field;

/// <summary>The field levels' table and the strips it lays: the counts the level's end relies on and fields a player can work in honest passes.</summary>
public class FieldLevelTableTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, FieldLevels.All.Length));

    [Fact]
    public void The_tasks_follow_the_level_indices()
    {
        Assert.True(FieldLevels.All.Length >= 6);
        for (var i = 0; i < FieldLevels.All.Length; i++)
        {
            // The harvest index is matched first, so it keeps its own task even where it lies
            // below BarLevels.
            var expected = i == GameManageFiledDP.HarvestLevel ? FieldTask.Harvest : i < GameManageFiledDP.BarLevels ? FieldTask.Cultivate : FieldTask.Sow;
            Assert.Equal(expected, FieldLevels.All[i].Task);
            Assert.Equal(expected == FieldTask.Cultivate, FieldLevels.All[i].Cultivator is not null);
        }

        // Every worked field is laid out its own way.
        var worked = FieldLevels.All.Where(l => l.Blocks.Length > 0).ToList();
        // Layouts are compared as their blocks' texts joined in table order, so the same blocks
        // listed in another order would count as a different layout.
        Assert.Equal(worked.Count, worked.Select(l => string.Join(";", l.Blocks)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_worked_field_has_exactly_the_strips_that_end_it_none_overlapping_and_clear_of_the_start(int level)
    {
        var l = FieldLevels.All[level];
        // A sowing level has no strips to end it, so it needs a finish apart from its work volume
        // instead, and the strip checks below don't apply.
        if (l.Task == FieldTask.Sow)
        {
            Assert.Equal(0, l.StripCount);
            Assert.NotEqual(l.Finish, l.WorkVolume);
            return;
        }

        Assert.Equal(MaterialChanger.StripsPerField, l.StripCount);
        var centres = l.Blocks.SelectMany(b => b.Centres(l.StripWidth, FieldLevels.StripLength)).ToList();
        for (var a = 0; a < centres.Count; a++)
        {
            for (var b = a + 1; b < centres.Count; b++)
            {
                var d = Vector2.Abs(centres[a] - centres[b]);
                // Equal upright rectangles overlap only if their centres are too close on both
                // axes, so enough distance on one is sufficient. Neighbours exactly a strip width
                // apart just touch, and the 0.01 absorbs rounding.
                Assert.True(d.X >= l.StripWidth - 0.01f || d.Y >= FieldLevels.StripLength - 0.01f, $"strips {a} and {b} overlap");
            }
        }

        // The vehicle starts, and the cultivator stands, short of the field: nothing is worked before the hitch.
        var nearest = centres.Min(c => c.Y) - FieldLevels.StripLength / 2;
        // Without a cultivator the distance is taken from the start at local 0. A cultivator at Y
        // 20, say, needs the nearest strip edge beyond 28.
        Assert.True(nearest > (l.Cultivator?.Y ?? 0) + 8, "the field starts under the vehicle or the cultivator");
    }

    [Fact]
    public void Laid_strips_carry_the_tag_a_trigger_box_and_their_ground_as_first_child()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("Strips", s =>
        {
            FieldStrips.Lay(s, s.Create("Content"), FieldLevels.All[2]);
        }));
        using var g = new HeadlessGame(catalogue).Start("Strips");
        var strips = g.Find("Strips").GetComponentsInChildren<BoxCollider>();
        Assert.Equal(MaterialChanger.StripsPerField, strips.Count);
        Assert.All(strips, box =>
        {
            Assert.Equal("MaterialChange", box.GameObject.Tag);
            Assert.True(box.isTrigger);
            Assert.NotNull(box.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>());
        });
    }
}
