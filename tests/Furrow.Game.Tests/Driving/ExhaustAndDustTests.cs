/*
 * Runs a garage tractor in a small scene of its own and checks the exhaust smoke and wheel dust by
 * reading their puff pools. Each test builds the meadow with a driver seated or not and a chosen
 * ground, holds or releases the throttle key, lets time run and then looks at the puffs. A pool
 * slot whose opacity is close to zero counts as empty, so the loops over a pool skip it. Two tests
 * also question the static rate and look functions directly, without relying on what a drive
 * happens to throw up.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Driving;

namespace Furrow.Game.Tests.Driving;

/// <summary>A garage tractor on a bare meadow: the smoke from its stack and the dust from its wheels, as a player at the keyboard sees them.</summary>
public class ExhaustAndDustTests
{
    /// <summary>A tractor at the origin facing +z, its driver in the seat when <paramref name="seated"/>, on ground of <paramref name="ground"/> (none: grass).</summary>
    private static HeadlessGame Meadow(bool seated, DustSurface ground = DustSurface.Grass) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Meadow", s =>
        {
            var rig = TractorRig.Build(s, "Tractor", 0);
            rig.Driver.SetActive(seated);
            // Grass needs no patch, because it is the surface the wheels report where no SoilPatch
            // lies under them.
            if (ground == DustSurface.Grass) return;
            var patch = s.Create("Ground");
            patch.AddComponent(new SoilPatch { size = new Vector2(200, 400), surface = ground });
        })), configure: h => PhysicsWorld.Install(h)).Start();

    private static ExhaustSmoke Smoke(HeadlessGame g) => g.Scene.FindFirst<ExhaustSmoke>()!;

    private static WheelDust Dust(HeadlessGame g) => g.Scene.FindFirst<WheelDust>()!;

    /// <summary>The puffs in the air: how many, the darkest colour's brightness, and the biggest starting opacity seen in the pool.</summary>
    private static (int Count, float Darkest, float MostOpaque) InAir(PuffPool pool)
    {
        // The starting values are the ends of the scale, so a pool with nothing visible gives a
        // darkest of 1 and a most opaque of 0. Brightness is judged by the red channel alone.
        var darkest = 1f;
        var opaque = 0f;
        for (var i = 0; i < pool.Count; i++)
        {
            var look = pool.Look(i);
            if (look.Opacity <= 0.001f) continue;
            darkest = MathF.Min(darkest, look.Color.R);
            opaque = MathF.Max(opaque, look.Opacity);
        }

        // The count is the pool's own figure and is not tallied in the loop above.
        return (pool.InAir, darkest, opaque);
    }

    [Fact]
    public void The_stack_smokes_a_pale_wisp_at_idle_dark_thick_puffs_at_full_throttle_and_nothing_once_the_engine_is_off()
    {
        using var g = Meadow(seated: true);
        g.RunSeconds(3);
        var idle = InAir(Smoke(g).Pool!);
        Assert.InRange(idle.Count, 1, 8);

        g.Input.KeyDown(Key.W);
        g.RunSeconds(3);
        var full = InAir(Smoke(g).Pool!);
        // Full throttle must more than double the idle count: with 5 puffs at idle, at least 11
        // are needed.
        Assert.True(full.Count > idle.Count * 2, $"{full.Count} puffs at full throttle, {idle.Count} at idle");
        Assert.True(full.Darkest < idle.Darkest - 0.2f, $"full throttle's smoke {full.Darkest:F2} is no darker than idle's {idle.Darkest:F2}");
        // See-through always, and thicker when the engine works.
        Assert.InRange(full.MostOpaque, idle.MostOpaque, 0.9f);

        // The driver gets down: the engine stops and the last puffs thin away.
        g.Input.KeyUp(Key.W);
        // Hiding the driver is what stops the engine, and three seconds must then be enough for
        // the last puffs to fade.
        g.Find("Driver").SetActive(false);
        g.RunSeconds(3);
        Assert.Equal(0, Smoke(g).Pool!.InAir);
    }

    [Fact]
    public void With_nobody_in_the_seat_the_tractor_never_smokes()
    {
        using var g = Meadow(seated: false);
        g.RunSeconds(4);
        Assert.Equal(0, Smoke(g).Pool!.InAir);
        // Asks for the rate directly too: even with a full throttle of 1 it must be exactly zero.
        Assert.Equal(0f, ExhaustSmoke.PuffsPerSecond(false, 1f));
    }

    [Fact]
    public void A_puff_rises_grows_and_fades_as_it_ages()
    {
        using var g = Meadow(seated: true);
        g.Frame();
        g.RunSeconds(0.5);
        var pool = Smoke(g).Pool!;
        // Picks the first visible puff and follows it by its slot number. The second look comes
        // only 0.3 seconds later, because a slot reused for a new puff in between would spoil the
        // comparison.
        var i = Enumerable.Range(0, pool.Count).First(k => pool.Look(k).Opacity > 0.001f);
        var (y, size, opacity) = (pool.Puff(i).Position.Y, pool.Puff(i).LocalScale.X, pool.Look(i).Opacity);
        g.RunSeconds(0.3);
        Assert.True(pool.Puff(i).Position.Y > y && pool.Puff(i).LocalScale.X > size && pool.Look(i).Opacity < opacity,
            "a smoke puff should rise, grow and fade");
    }

    /// <summary>
    /// The bounds are counts of puffs in the air after four seconds at full throttle. Grass may
    /// show none at all, so its lower bound is zero.
    /// </summary>
    [Theory]
    [InlineData(DustSurface.Soil, 6, 36)]
    [InlineData(DustSurface.Road, 6, 36)]
    [InlineData(DustSurface.Mud, 2, 8)]
    [InlineData(DustSurface.Grass, 0, 2)]
    public void Driving_fast_throws_up_the_grounds_own_soft_puffs(DustSurface ground, int atLeast, int atMost)
    {
        using var g = Meadow(seated: true, ground);
        g.Input.KeyDown(Key.W);
        g.RunSeconds(4);
        var dust = Dust(g);
        Assert.Equal(ground, dust.Surface);
        var look = WheelDust.LookOf(ground);
        Assert.InRange(dust.Pool!.InAir, atLeast, atMost);
        for (var i = 0; i < dust.Pool.Count; i++)
        {
            var m = dust.Pool.Look(i);
            if (m.Opacity <= 0.001f) continue;
            // Dust keeps its ground's exact colour throughout its life; only the opacity may
            // differ from puff to puff.
            Assert.Equal(look.Colour, m.Color);
            Assert.True(m.Opacity < 1f, "dust is see-through");
        }
    }

    [Fact]
    public void Each_ground_has_its_own_dust_brown_on_soil_pale_on_the_road_dark_falling_splashes_on_mud_and_hardly_anything_on_grass()
    {
        // Adds the three colour channels, so the margin of 0.5 for the road is spread over all of
        // them together.
        static float Light(Color c) => c.R + c.G + c.B;
        var soil = WheelDust.LookOf(DustSurface.Soil);
        var road = WheelDust.LookOf(DustSurface.Road);
        var mud = WheelDust.LookOf(DustSurface.Mud);
        var grass = WheelDust.LookOf(DustSurface.Grass);
        Assert.True(soil.Colour.R > soil.Colour.B, "soil dust is brown");
        Assert.True(Light(road.Colour) > Light(soil.Colour) + 0.5f, "road dust is pale");
        Assert.True(Light(mud.Colour) < Light(soil.Colour) && mud.Fall > 0 && mud.Grow < soil.Grow, "mud splashes: dark, heavy, they do not billow");
        Assert.True(grass.PerMetre < soil.PerMetre / 5 && grass.Colour.G > grass.Colour.R, "grass throws only a few green bits");
        // Dust billows: it grows a lot and hangs; none of it is a solid lump.
        Assert.True(soil.Grow >= 3 && road.Grow >= 3 && soil.Fall == 0 && road.Fall == 0);
        Assert.All(new[] { soil, road }, l => Assert.InRange(l.Opacity, 0.1f, 0.6f));
    }

    [Fact]
    public void Smoke_and_dust_allocate_nothing_once_warmed_up()
    {
        using var g = Meadow(seated: true, DustSurface.Soil);
        g.Input.KeyDown(Key.W);
        // The warm-up lets one-time allocations happen before counting starts, and puts puffs in
        // the air for the updates to work on.
        g.RunSeconds(3);
        var smoke = Smoke(g);
        var dust = Dust(g);
        // Stepped by hand, so only their own work is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            smoke.Update();
            dust.Update();
        }

        // The counter covers the current thread only, so both readings and the updates between
        // them must stay on this thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: updates with no puffs in the air would allocate nothing
        // and prove little.
        Assert.True(smoke.Pool!.InAir > 0 && dust.Pool!.InAir > 0);
    }
}
