/*
 * Walks a jointed farmer figure around with keys or an on-screen stick and checks where it ends
 * up, which way it faces and how its limbs are posed. Farmyard builds the figure and lets a test
 * add scenery. The foot controller moves the figure and sets the animator's "walk" parameter,
 * which in turn makes the walk cycle swing the limbs. The last test sets that parameter by hand to
 * look at the animation alone.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class OnFootTests
{
    /// <summary>A farmer figure with legs, arms and body, an animator, a walk cycle and a foot controller.</summary>
    private static Furrow.Engine.Hosting.HeadlessGame Farmyard(Action<Scene>? extra = null) => VehicleScene.Run(s =>
    {
        var farmer = s.Create("Farmer").At(new Vector3(0, 0, 0));
        // Limbs are children of the farmer, so these offsets are local and form the rest pose the
        // figure must return to.
        GameObject Limb(string name, float x, float y) => s.Create(name, farmer).At(new Vector3(x, y, 0));
        var walk = new WalkCycle
        {
            leftLeg = Limb("Left leg", -0.15f, 0.8f),
            rightLeg = Limb("Right leg", 0.15f, 0.8f),
            leftArm = Limb("Left arm", -0.3f, 1.4f),
            rightArm = Limb("Right arm", 0.3f, 1.4f),
            body = Limb("Body", 0, 1.1f),
        };
        farmer.AddComponent(new Animator());
        farmer.AddComponent(walk);
        farmer.AddComponent(new FootController());
        // Runs after the farmer is complete, so objects added here don't exist yet while the
        // figure is being built.
        extra?.Invoke(s);
    });

    [Fact]
    public void D_turns_the_figure_on_the_spot_and_W_walks_it_the_way_it_faces_with_the_walk_cycle_swinging()
    {
        using var g = Farmyard();
        var farmer = g.Find("Farmer");
        var walk = farmer.GetComponent<WalkCycle>()!;
        var leftLeg = g.Find("Left leg").Transform;
        var rightLeg = g.Find("Right leg").Transform;
        g.Input.KeyDown(Key.D);
        // A quarter turn in 0.6 s means a turning rate of about 150 degrees a second.
        g.RunSeconds(0.6);
        g.Input.KeyUp(Key.D);
        Assert.Equal(90f, farmer.Heading(), 3f);
        Assert.Equal(0f, new Vector2(farmer.Transform.Position.X, farmer.Transform.Position.Z).Length(), 0.01f);

        g.Input.KeyDown(Key.W);
        g.RunSeconds(2);

        // Heading 90 faces +X, so two seconds at 1.6 m a second show up as 3.2 m of x.
        Assert.Equal(1.6f * 2f, farmer.Transform.Position.X, 0.15f);
        Assert.Equal(90f, farmer.Heading(), 3f);
        Assert.True(farmer.GetComponent<Animator>()!.GetBool("walk"));
        Assert.Equal(1f, walk.Weight);
        // Legs swing in opposition about their x axes.
        var left = leftLeg.LocalRotation;
        var right = rightLeg.LocalRotation;
        // Rules out legs at rest, for which the opposition check below would pass with zero on
        // both sides.
        Assert.True(MathF.Abs(left.X) > 0.01f);
        Assert.Equal(-left.X, right.X, 1e-4f);

        g.Input.KeyUp(Key.W);
        g.RunSeconds(0.5);
        Assert.False(farmer.GetComponent<Animator>()!.GetBool("walk"));
        // Exact equality: half a second after the key is released the swing must have faded out
        // completely, not just become small.
        Assert.Equal(Quaternion.Identity, leftLeg.LocalRotation);
        Assert.Equal(new Vector3(0, 1.1f, 0), g.Find("Body").Transform.LocalPosition);
        var standing = farmer.Transform.Position;
        g.RunSeconds(1);
        Assert.Equal(standing, farmer.Transform.Position);
    }

    [Fact]
    public void An_on_screen_joystick_walks_it_relative_to_the_view_and_a_building_stops_it()
    {
        using var g = Farmyard(s =>
        {
            PhysicsScene.Wall(s, "Barn", new Vector3(-6, 0, 0), new Vector2(2, 10));
            s.Create("View").At(new Vector3(0, 5, 5), new Vector3(20, 180, 0));
        });
        var farmer = g.Find("Farmer");
        var foot = farmer.GetComponent<FootController>()!;
        // Set once the game is running, because the view is created after the farmer.
        foot.view = g.Find("View").Transform;
        // The view looks towards -Z: pushing the stick right walks towards -X, into the barn.
        foot.Joystick = new Vector2(1, 0);

        g.RunSeconds(6);

        // The barn is 2 m wide around x = -6, so its near face is at -5 and the figure's centre
        // stops 0.35 m short of it. At the keyboard pace six seconds would cover 9.6 m, so only
        // the wall can end the walk here.
        Assert.Equal(-5f + 0.35f, farmer.Transform.Position.X, 0.05f);
        Assert.Equal(0f, farmer.Transform.Position.Z, 0.05f);
        Assert.Equal(-90f, farmer.Heading(), 1f);
    }

    [Fact]
    public void A_disabled_animator_or_a_stopped_game_holds_the_pose_and_parameters_read_false_until_set()
    {
        using var g = Farmyard();
        var farmer = g.Find("Farmer");
        var animator = farmer.GetComponent<Animator>()!;
        Assert.False(animator.GetBool("run"));
        // With no key pressed the foot controller would set "walk" back to false, so it is
        // switched off before the parameter is set by hand.
        farmer.GetComponent<FootController>()!.Enabled = false;
        animator.SetBool("walk", true);
        g.RunSeconds(0.3);
        var leg = g.Find("Left leg").Transform;

        animator.Enabled = false;
        var pose = leg.LocalRotation;
        g.RunSeconds(0.3);
        Assert.Equal(pose, leg.LocalRotation);

        animator.Enabled = true;
        // Frames still run at time scale 0, but no game time passes, so the enabled animator has
        // nothing to advance by.
        g.Host.Clock.TimeScale = 0;
        g.RunSeconds(0.3);
        Assert.Equal(pose, leg.LocalRotation);

        g.Host.Clock.TimeScale = 1;
        g.RunSeconds(0.1);
        // Shows that the leg was in mid-swing, so the two holds above weren't just a figure at
        // rest.
        Assert.NotEqual(pose, leg.LocalRotation);
    }
}
