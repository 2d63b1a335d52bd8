/*
 * Walks the farmer about a cargo level with simulated keys and the Walk button, checking his
 * turning, his boarding and the camera behind him. The helpers work as a small steering loop:
 * FacingError or WalkTowards compares the bearing of a goal with his heading, and Hold presses or
 * releases keys to suit. They are called from RunUntil conditions, so the keys are set anew
 * whenever the condition is evaluated. Boarding is recognised by the farmer's object going
 * inactive.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Driving;

/// <summary>The farmer on foot in a cargo level, walked by a player's keys and the Walk button.</summary>
public class OnFootInLevelTests
{
    /// <summary>
    /// Starts the first cargo level from a freshly seeded store and runs one frame before looking
    /// up its manager. The caller must dispose the game.
    /// </summary>
    private static (HeadlessGame G, GameManagecARGODP C) Open()
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNocargos", 0));
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        return (g, g.Scene.FindFirst<GameManagecARGODP>()!);
    }

    private static float Heading(GameObject o) => o.GetComponent<Rigidbody>()!.Heading;

    [Fact]
    public void A_turns_the_farmer_on_the_spot_and_W_walks_him_the_way_he_faces()
    {
        var (g, c) = Open();
        using var _ = g;
        var farmer = c.farmer[0];
        var start = farmer.Transform.Position;
        var before = Heading(farmer);

        g.Input.KeyDown(Key.A);
        g.RunSeconds(0.5);
        g.Input.KeyUp(Key.A);
        g.RunFrames(2);
        // Taken as before minus after, so a left turn is positive. From 10 to 300 the raw
        // difference is -290, which becomes 250 and then 70, inside the range allowed.
        var turned = (before - Heading(farmer) + 540f) % 360f - 180f;
        Assert.InRange(turned, 45f, 110f);
        Assert.True(Vector3.Distance(start, farmer.Transform.Position) < 0.1f, "A turned him; it did not sidestep him");

        // Facing and position are read after the turn, so the walk is judged against the new
        // direction and not the one he started with.
        var facing = farmer.Transform.Forward;
        var from = farmer.Transform.Position;
        g.Input.KeyDown(Key.W);
        g.RunSeconds(1);
        g.Input.KeyUp(Key.W);
        var moved = farmer.Transform.Position - from;
        // The dot product counts only the distance covered along his facing; a sideways slide
        // would add nothing.
        Assert.True(Vector3.Dot(moved, facing) > 1.2f, $"W walked him {moved} facing {facing}");
    }

    [Fact]
    public void The_farmer_walked_into_the_tractors_side_by_the_front_wheel_climbs_aboard()
    {
        var (g, c) = Open();
        using var _ = g;
        var farmer = c.farmer[0];
        var tractor = c.Player[0].Transform;
        // A point in the tractor's own frame, 3.5 m out to its side and 1.4 m forward of its
        // origin, so it holds however the tractor is parked.
        var outside = tractor.TransformPoint(new Vector3(-3.5f, 0, 1.4f));
        Assert.True(WalkTo(g, farmer, outside, 20), "the farmer never got beside the front wheel");
        // Shows that he is still on foot here, so the boarding below comes from walking into the
        // side.
        Assert.True(farmer.ActiveSelf, "boarded from afar");

        // Face the tractor and walk into its side.
        var side = tractor.TransformPoint(new Vector3(0, 0, 1.4f));
        // With no near distance given, WalkTowards keeps returning true, so only boarding or the 6
        // seconds end the wait. Once he is aboard the first operand ends the condition early and
        // no more keys are set.
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf || !WalkTowards(g, farmer, side), 6) && !farmer.ActiveSelf, "walking into the tractor's side did not board it");
        g.Input.ReleaseAll();
        Assert.True(c.Player[0].Transform.Find("Body")!.Find("Driver")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_walk_button_stays_until_the_farmer_is_aboard_and_sends_him_on_again_after_the_player_led_him()
    {
        var (g, c) = Open();
        using var _ = g;
        var farmer = c.farmer[0];
        g.Click("Walk To Tractor");
        g.RunSeconds(1);
        // A key held by the player breaks into the walk the button began; he must still be on foot
        // afterwards for the second click to mean anything.
        g.Input.KeyDown(Key.S);
        g.RunSeconds(1);
        g.Input.KeyUp(Key.S);
        Assert.True(farmer.ActiveSelf);
        Assert.True(g.Find("Walk To Tractor").ActiveInHierarchy, "the Walk button went while the farmer was still on foot");

        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf, 25), "sent on again, the farmer never boarded");
        Assert.False(g.Find("Walk To Tractor").ActiveInHierarchy);
    }

    [Fact]
    public void With_the_farmers_back_to_the_tractor_the_walking_camera_stays_out_of_it()
    {
        var (g, c) = Open();
        using var _ = g;
        var farmer = c.farmer[0];
        var tractor = c.Player[0].Transform;
        Assert.True(WalkTo(g, farmer, tractor.TransformPoint(new Vector3(-5.4f, 0, 0.5f)), 20), "the farmer never got beside the tractor");
        // A camera length from its side, turned to face away: the camera behind him would sit in the tractor.
        var away = tractor.TransformPoint(new Vector3(-20f, 0, 0.5f));
        // Turn is there for its key presses and returns true, so the facing error decides. The 5
        // degree limit is wider than the 3 degrees at which Turn lets the keys go, so he can meet
        // it.
        Assert.True(g.RunUntil(() => Turn(g, farmer, away) && MathF.Abs(FacingError(farmer, away)) < 5f, 5), "he never turned his back to the tractor");
        g.Input.ReleaseAll();
        // Gives the camera time to come round behind him before its position is read.
        g.RunSeconds(1.5);

        var cam = g.Find("Walk Camera").Transform.Position;
        // The camera is brought to the tractor's height so the test is made in plan, where the
        // collider's Y stands for local Z. The box is widened by 0.1 m on each side.
        var local = tractor.InverseTransformPoint(new Vector3(cam.X, tractor.Position.Y, cam.Z));
        var box = c.Player[0].GetComponent<BoxCollider>()!;
        var inside = MathF.Abs(local.X - box.center.X) < box.size.X / 2 + 0.1f && MathF.Abs(local.Z - box.center.Y) < box.size.Y / 2 + 0.1f;
        Assert.False(inside, $"the walking camera is inside the tractor at {local}");
    }

    private static float FacingError(GameObject farmer, Vector3 goal)
    {
        var p = farmer.Transform.Position;
        // Atan2 with x first gives a bearing of 0 along +Z and 90 along +X, matching the heading.
        // A goal at 90 seen from a heading of 350 gives 280 and then 100, so D is the shorter way
        // round.
        return (MathF.Atan2(goal.X - p.X, goal.Z - p.Z) * 180f / MathF.PI - Heading(farmer) + 540f) % 360f - 180f;
    }

    /// <summary>One frame of A or D towards facing <paramref name="goal"/>; always true (for RunUntil).</summary>
    private static bool Turn(HeadlessGame g, GameObject farmer, Vector3 goal)
    {
        var error = FacingError(farmer, goal);
        // Both keys are set on each call, so overshooting releases one and presses the other;
        // within 3 degrees neither is held.
        Hold(g, Key.D, error > 3f);
        Hold(g, Key.A, error < -3f);
        return true;
    }

    /// <summary>Walks the farmer by the keys until he is within 0.4 m of <paramref name="goal"/>.</summary>
    private static bool WalkTo(HeadlessGame g, GameObject farmer, Vector3 goal, double seconds)
    {
        // The condition steers as well as tests. The result is false if time runs out first, and
        // the keys are released either way so none carries over into the next step.
        var done = g.RunUntil(() => !WalkTowards(g, farmer, goal, 0.4f), seconds);
        g.Input.ReleaseAll();
        return done;
    }

    /// <summary>One frame's keys towards <paramref name="goal"/>: A/D to face it, W once facing it; false once within <paramref name="near"/>.</summary>
    private static bool WalkTowards(HeadlessGame g, GameObject farmer, Vector3 goal, float near = 0f)
    {
        var p = farmer.Transform.Position;
        var to = new Vector2(goal.X - p.X, goal.Z - p.Z);
        // Leaves the keys as they were on arrival; letting them go is up to the caller.
        if (to.Length() < near) return false;
        var error = (MathF.Atan2(to.X, to.Y) * 180f / MathF.PI - Heading(farmer) + 540f) % 360f - 180f;
        Hold(g, Key.D, error > 4f);
        Hold(g, Key.A, error < -4f);
        // Walking starts before he faces the goal exactly, so he curves towards it: at an error of
        // 10 degrees D and W are both held, at 40 only D.
        Hold(g, Key.W, MathF.Abs(error) < 25f);
        return true;
    }

    private static void Hold(HeadlessGame g, Key key, bool down)
    {
        if (down) g.Input.KeyDown(key);
        else g.Input.KeyUp(key);
    }
}
