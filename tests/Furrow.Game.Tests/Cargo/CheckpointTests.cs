/*
 * Tests the four cargo route markers: the gate sensor, the hoops, the star and the ring. Markers
 * wires one of each into a small scene, and Enter calls their trigger handlers directly with a
 * chosen body, so those tests need no driving. The later tests load the real cargo scene: InLevels
 * pairs each marker with its level to check the wiring, and a CargoBot drives level 1 from the
 * menu. Objects are destroyed at the end of a frame, so the tests step a frame or more before
 * looking for them gone.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Cargo;

/// <summary>The route markers on their own, then dressing the real cargo routes where a player drives.</summary>
public class CheckpointTests
{
    /// <summary>A small scene: the tractor's and the farmer's colliders and one marker of each kind, wired as a level would.</summary>
    private static HeadlessGame Markers() => new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Route", s =>
    {
        var tractor = s.Create("Tractor");
        // The tag is what lets a body set off a marker; the farmer below is left without it to
        // serve as the body that must not.
        tractor.Tag = PlayerTag.Player;
        tractor.AddComponent(new BoxCollider { size = new Vector2(2, 4) });
        s.Create("Farmer").AddComponent(new SphereCollider { radius = 0.4f });

        var gate = s.Create("Gate");
        var swing = gate.AddComponent(new Animator());
        // Starts switched off so that a test can see the sensor switch it on.
        swing.Enabled = false;
        // Four idle and four moving parts, one more than the gate swaps, so the fourth of each
        // shows where the swap stops.
        var idle = Enumerable.Range(0, 4).Select(i => s.Create("Idle " + i, gate)).ToList();
        var moving = Enumerable.Range(0, 4).Select(i => s.Create("Moving " + i, gate)).ToList();
        moving.ForEach(m => m.SetActive(false));
        // The sensor is a root object of its own, not a child of the gate, so the gate stays when
        // the sensor is destroyed.
        s.Create("Gate Sensor").AddComponent(new Checkpointsonoff { carbge = swing, idealkra = idle, anikra = moving });

        var hoops = s.Create("Hoops");
        GameObject Part(string name, bool on)
        {
            var o = s.Create(name, hoops);
            o.SetActive(on);
            return o;
        }

        // The effect and the next object start off and the rest on, the reverse of what an entry
        // should leave.
        hoops.AddComponent(new Chakpoint { outer = Part("Outer", true), inner = Part("Inner", true), ectiveeffect = Part("Effect", false), triger = Part("Trigger", true), Checkpoint = Part("Next", false) });

        var template = s.Create("Burst Template");
        template.SetActive(false);
        var star = s.Create("Star");
        star.Transform.Position = new Vector3(5, 0, 5);
        var spot = s.Create("Spot", star);
        // The star is not turned, so this offset puts the child at (5, 2, 6) in the world, where
        // the burst is expected.
        spot.Transform.LocalPosition = new Vector3(0, 2, 1);
        star.AddComponent(new CheckpointsNC { partcals = template });

        var ring = s.Create("Ring");
        var visible = s.Create("Ring Visible", ring);
        // The clip is silent, which is enough because the test counts what was played. The source
        // sits on the ring itself, so hiding the visible child leaves it active.
        ring.AddComponent(new Checkpoint { star = ring.AddComponent(new AudioSource { Clip = new AudioClip("chime", new short[441]) }), checkpoint = visible });
    }))).Start();

    private static Collider ColliderOf(HeadlessGame g, string name) => g.Find(name).GetComponent<Collider>()!;

    private static void Enter(HeadlessGame g, string marker, string body)
    {
        // Goes straight to the handlers without the physics, so it does not matter where the
        // bodies stand.
        foreach (var c in g.Find(marker).Components.OfType<ITriggerEnter>()) c.OnTriggerEnter(ColliderOf(g, body));
    }

    [Theory]
    [InlineData("Gate Sensor")]
    [InlineData("Hoops")]
    [InlineData("Star")]
    [InlineData("Ring")]
    public void A_body_not_tagged_Player_passes_a_marker_without_effect(string marker)
    {
        using var g = Markers();
        g.Frame();
        var before = Snapshot(g);
        Enter(g, marker, "Farmer");
        // 40 frames are two thirds of a second, longer than the ring's half-second delay, so a
        // removal that comes late would show too.
        g.RunFrames(40);
        Assert.Equal(before, Snapshot(g));
        Assert.Empty(g.Sound.Played);
    }

    /// <summary>Every object of the scene with its active flag, to see that nothing changed.</summary>
    private static string Snapshot(HeadlessGame g) =>
        string.Join(",", g.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Transform>()).Select(t => t.GameObject.Name + (t.GameObject.ActiveSelf ? "+" : "-")));

    [Fact]
    public void The_gate_swaps_three_idle_parts_for_three_moving_ones_starts_its_animation_and_its_sensor_goes()
    {
        using var g = Markers();
        g.Frame();
        Enter(g, "Gate Sensor", "Tractor");
        // Parts 0 to 2 have changed over and part 3 is as it was.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(i => g.Find("Idle " + i).ActiveSelf));
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => g.Find("Moving " + i).ActiveSelf));
        Assert.True(g.Find("Gate").GetComponent<Animator>()!.Enabled);
        Assert.NotNull(g.Scene.Find("Gate Sensor")); // it goes at the end of the frame
        g.Frame();
        Assert.Null(g.Scene.Find("Gate Sensor"));
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void The_hoops_lose_their_rings_and_trigger_light_their_effect_and_next_object_and_stay()
    {
        using var g = Markers();
        g.Frame();
        Enter(g, "Hoops", "Tractor");
        // Switching on takes effect at once, so this is checked before the frame. The removals
        // below need the frame to end first.
        Assert.True(g.Find("Effect").ActiveSelf);
        Assert.True(g.Find("Next").ActiveSelf);
        g.Frame();
        Assert.Null(g.Scene.Find("Outer"));
        Assert.Null(g.Scene.Find("Inner"));
        Assert.Null(g.Scene.Find("Trigger"));
        Assert.NotNull(g.Scene.Find("Hoops"));
    }

    [Fact]
    public void A_scene_holding_hoops_runs_its_clock_even_when_the_last_scene_left_it_stopped()
    {
        using var g = Markers();
        // Stands in for a previous scene that left the game paused; loading the route again must
        // set the clock going.
        g.Host.Clock.TimeScale = 0f;
        g.Host.Scenes.LoadScene("Route");
        g.RunFrames(2);
        Assert.Equal(1f, g.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_star_leaves_an_active_copy_of_its_effect_at_its_first_child_and_goes()
    {
        using var g = Markers();
        g.Frame();
        // Counted after a frame, when the switched-off copy of the effect is already among the
        // roots. A copy made on entry would cancel out the star's removal and leave the number
        // unchanged.
        var roots = g.Scene.Roots.Count;
        Enter(g, "Star", "Tractor");
        g.Frame();
        Assert.Null(g.Scene.Find("Star"));
        // The star is out; the copy of its effect was made ready, switched off, while the level was set up.
        Assert.Equal(roots - 1, g.Scene.Roots.Count);
        var copy = Assert.Single(g.Scene.Roots, r => r.Name == "Burst Template" && r.ActiveSelf);
        // Template and copy share a name. Find gives the template here, so the active object must
        // be a different one.
        Assert.NotSame(g.Find("Burst Template"), copy);
        Assert.Equal(new Vector3(5, 2, 6), copy.Transform.Position);
        Assert.False(g.Find("Burst Template").ActiveSelf); // the template itself stays switched off
    }

    [Fact]
    public void A_second_pass_through_a_ring_chimes_again_but_the_ring_goes_at_the_first_half_second()
    {
        using var g = Markers();
        g.Frame();
        Enter(g, "Ring", "Tractor");
        Assert.False(g.Find("Ring Visible").ActiveSelf);
        // The second entry comes halfway through the ring's half second, while it is still there
        // to be entered.
        g.RunSeconds(0.25);
        Enter(g, "Ring", "Tractor");
        Assert.Equal(2, g.Sound.Played.Count);
        Assert.True(g.RunUntil(() => g.Scene.Find("Ring") is null, 0.5));
        // The first entry comes one frame in, so its half second ends at about 0.52 s. A delay
        // restarted by the second entry would end near 0.77 s and fall outside the range.
        Assert.InRange(g.Host.Clock.Time, 0.45, 0.6);
    }

    /// <summary>The level each dressing of the cargo scene stands in (from its level's content object).</summary>
    private static List<(T Marker, int Level)> InLevels<T>(HeadlessGame g) where T : Component
    {
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        return g.Scene.FindAll<T>().Select(m =>
        {
            // Climbs from the marker through its parents until it meets a level's content object.
            // Running out of parents means the marker stands in no level, reported as -1.
            var t = m.Transform;
            while (t is not null && !c.Levelcargo.Contains(t.GameObject)) t = t.Parent;
            return (m, t is null ? -1 : c.Levelcargo.IndexOf(t.GameObject));
        }).ToList();
    }

    [Fact]
    public void Every_kind_of_dressing_stands_wired_in_a_real_level()
    {
        using var g = TestGame.At(LevelScenes.Cargo);
        var gates = InLevels<Checkpointsonoff>(g);
        var hoops = InLevels<Chakpoint>(g);
        var stars = InLevels<CheckpointsNC>(g);
        Assert.Contains(gates, x => x.Level >= 0);
        Assert.Contains(hoops, x => x.Level >= 0);
        Assert.Contains(stars, x => x.Level >= 0);
        // The distinct level numbers must be exactly 0 up to the last level. A level without
        // dressing would leave a gap, and a marker outside the levels would add a -1.
        Assert.Equal(Enumerable.Range(0, CargoLevels.All.Length), gates.Select(x => x.Level).Concat(hoops.Select(x => x.Level)).Concat(stars.Select(x => x.Level)).Distinct().Order());

        Assert.All(gates, x =>
        {
            Assert.NotNull(x.Marker.carbge);
            // The sensor swaps three parts of each list, so both need at least three.
            Assert.True(x.Marker.idealkra.Count >= 3 && x.Marker.anikra.Count >= 3);
            // The first two moving parts are the gate's leaves, and they must follow the very
            // animator that the sensor switches on. The third is the lamp.
            Assert.All(x.Marker.anikra.Take(2), leaf => Assert.Same(x.Marker.carbge, leaf.GetComponent<GateSwing>()!.animator));
            Assert.True(x.Marker.GameObject.GetComponent<Collider>()!.isTrigger);
        });
        Assert.All(hoops, x =>
        {
            var h = x.Marker;
            Assert.All(new[] { h.outer, h.inner, h.ectiveeffect, h.triger, h.Checkpoint }, Assert.NotNull);
            Assert.True(h.triger!.GetComponent<Collider>()!.isTrigger);
            Assert.NotNull(h.GameObject.GetComponent<Rigidbody>()); // so the child trigger's entries reach the hoops
        });
        Assert.All(stars, x =>
        {
            Assert.NotNull(x.Marker.partcals);
            // The burst appears at the star's first child, so a star needs one.
            Assert.True(x.Marker.Transform.ChildCount > 0);
        });
    }

    [Fact]
    public void Driving_level_1_opens_its_gate_bursts_its_hoops_and_its_star_where_the_player_sees_them()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        Assert.True(g.RunUntil(() => g.Scene.Name == LevelScenes.Cargo, 5));
        g.Frame();
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        // The index of the tractor chosen in the garage, held in a static. It picks the matching
        // entry from both the farmer and the Player lists.
        var v = garageDP._index;
        // Single also demands that level 1 holds exactly one marker of each kind.
        var gate = InLevels<Checkpointsonoff>(g).Single(x => x.Level == 0).Marker;
        var hoops = InLevels<Chakpoint>(g).Single(x => x.Level == 0).Marker;
        var star = InLevels<CheckpointsNC>(g).Single(x => x.Level == 0).Marker;
        // The parts to inspect are fetched before the drive, because the sensor and the star will
        // be destroyed by the time they are checked.
        var shutLeaf = gate.idealkra[0];
        var openLeaf = gate.anikra[0].GetComponent<GateSwing>()!;
        var hoopBurst = hoops.ectiveeffect!.GetComponent<Shards>()!;
        var starBurstName = star.partcals!.Name;

        var data = CargoLevels.All[0];
        var bot = new CargoBot(g);
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !c.farmer[v].ActiveSelf, 25), "the farmer never boarded");
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        var trolley = data.World(data.Trolley);
        // With a condition given, the bot ignores the radius and drives until the blackout of the
        // hitch shows.
        Assert.True(bot.Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 40, () => c.black_panal!.ActiveSelf));
        bot.Release();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3));
        // Leaves out the last point of the route, so the drive passes the dressing without heading
        // for the finish. Each point counts as reached within 4 m.
        foreach (var point in data.Route[..^1])
        {
            var w = data.World(point);
            Assert.True(bot.Through(tractor, new Vector2(w.X, w.Z), 4f, 60), $"the bot never reached checkpoint {point}");
        }

        bot.Release();
        // Time for the gate to swing fully open and for the flying pieces to come to rest before
        // they are checked.
        g.RunSeconds(2);

        // The gate stands open with its green lamp lit, its sensor gone.
        Assert.True(gate.GameObject.IsDestroyed);
        Assert.False(shutLeaf.ActiveSelf);
        Assert.True(openLeaf.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, openLeaf.Opened);
        Assert.True(gate.anikra[2].ActiveInHierarchy);

        // The hoops burst: rings gone, their pieces down on the road, the pad lit.
        Assert.True(hoops.outer!.IsDestroyed && hoops.inner!.IsDestroyed);
        Assert.True(hoopBurst.GameObject.ActiveInHierarchy && hoopBurst.Settled);
        Assert.True(hoops.Checkpoint!.ActiveInHierarchy);

        // The star is gone and its burst lies where it was.
        Assert.True(star.GameObject.IsDestroyed);
        // The star is gone, so its burst is found by the name noted earlier. Asking for an active
        // root passes over the template, which stays switched off.
        var burst = Assert.Single(g.Scene.Roots, r => r.Name == starBurstName && r.ActiveSelf);
        Assert.True(burst.GetComponent<Shards>()!.Settled);
        Assert.Empty(g.Log.Errors);
    }
}
