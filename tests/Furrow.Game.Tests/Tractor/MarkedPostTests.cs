/*
 * Builds one marked post at a time in a StationYard and checks it at rest and with a tractor
 * driven through it. The first test inspects the parts the mission relies on: the tag, the first
 * child's renderer and the trigger's size. The second takes each setting with each garage tractor
 * and leaves the checks on line, heading and entered tags to DrivesStraightThrough.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.Stations;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The marked posts of the meadow gates and the hill farms, as the tractor meets them.</summary>
public class MarkedPostTests
{
    /// <summary>
    /// The tractor numbers come from the length of TractorLook.All, so a look added there is tested
    /// in both settings without a change here.
    /// </summary>
    public static TheoryData<TractorSetting, int> SettingsAndTractors()
    {
        var data = new TheoryData<TractorSetting, int>();
        foreach (var s in new[] { TractorSetting.Meadow, TractorSetting.HillFarms })
            for (var t = 0; t < Art.TractorLook.All.Length; t++) data.Add(s, t);
        return data;
    }

    [Theory]
    [InlineData(TractorSetting.Meadow, false)]
    [InlineData(TractorSetting.HillFarms, true)]
    public void A_post_is_tagged_its_first_child_takes_the_passed_look_and_its_trigger_spans_the_passage(TractorSetting setting, bool last)
    {
        using var yard = StationYard.Open((s, parent) => MarkedPosts.Build(s, parent, setting, 4, new Vector3(0, 0, 20), 0, last));
        var post = yard.G.Find("Marked Post 4");
        Assert.Equal(Tags.MaterialChange, post.Tag);
        // The recoloured part is found by position, not by name, so it has to stay the post's
        // first child.
        var marked = post.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        Assert.NotNull(marked);
        Assert.NotSame(MarkedPosts.Passed, marked.Material);
        Assert.True(marked.IsActiveAndEnabled, "the recoloured part is not drawn by its own renderer");

        var trigger = post.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.Equal(MarkedPosts.Size.X, trigger.size.X);
        // The box is flat: its size.Y is the depth along the lane (local z), not a height. The
        // last post has a depth of its own.
        Assert.Equal(last ? MarkedPosts.LastDepth : MarkedPosts.Size.Y, trigger.size.Y);
        // Every solid part stands outside the passage the trigger spans.
        foreach (var solid in post.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger))
        {
            // Measured across the lane in the post's own space, from the part's position and not
            // its edge.
            var x = MathF.Abs(post.Transform.InverseTransformPoint(solid.Transform.Position).X);
            Assert.True(x > MarkedPosts.Size.X / 2, $"{solid.GameObject.Name} stands {x:F1} m from the middle, inside the passage");
        }
    }

    [Theory]
    [MemberData(nameof(SettingsAndTractors))]
    public void A_tractor_driven_straight_through_a_post_touches_nothing_solid_and_enters_its_trigger_once(TractorSetting setting, int tractor)
    {
        using var yard = StationYard.Open((s, parent) => MarkedPosts.Build(s, parent, setting, 1, new Vector3(0, 0, 25), 0, false), tractor);
        // The post stands at z 25, so the tractor runs 20 m beyond it before its line and heading
        // are checked.
        yard.DrivesStraightThrough(45, Tags.MaterialChange);
    }
}
