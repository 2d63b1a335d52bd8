/*
 * Checks what a copy of a live object consists of and when it wakes. The shared setup puts a
 * tractor with a wheel under a turned yard, and a component on the tractor refers both to things
 * inside the tractor and to a barn outside it. Links inward must lead to the copy's own parts,
 * while links outward must still lead to the same barn. The other tests compare the waking order
 * with that of a loaded scene and make sure that lists are not shared with the original.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Scenes;

public sealed class CopyTests
{
    private readonly EventLog _events = new();

    private HeadlessGame Game() => TestGame.Run(s =>
    {
        var barn = s.Create("Barn").At(new Vector3(50, 0, 0));
        var yard = s.Create("Yard").At(new Vector3(10, 0, 10), new Vector3(0, 90, 0));
        var tractor = s.Create("Tractor", yard).At(new Vector3(12, 0, 10));
        tractor.Tag = "Player";
        var wheel = s.Create("Wheel", tractor);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 2);
        var recorder = wheel.AddComponent(new Recorder(_events) { Value = 7 });
        var wiring = tractor.AddComponent(new Wiring { Speed = 12, Label = "red" });
        wiring.Wheel = wheel;
        wiring.WheelTransform = wheel.Transform;
        wiring.WheelRecorder = recorder;
        // A component that refers to itself must end up referring to its own copy.
        wiring.Self = wiring;
        wiring.Barn = barn;
        wiring.Parts.Add(wheel);
        // One inner and one outer object in the same list, so a list's entries have to be
        // redirected one by one and keep their order.
        wiring.Parts.Add(barn);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // made ready ahead: asleep until it is handed out, then the same as a fresh copy
    public void A_copy_is_a_new_top_level_object_at_the_given_pose_with_its_fields_and_inner_links_pointing_at_the_copies(bool prepared)
    {
        using var g = Game();
        g.Frame();
        var original = g.Find("Tractor");
        var pose = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The original's wheel has logged its own waking by now; clearing leaves only the copy's
        // events to compare.
        _events.Clear();
        if (prepared)
        {
            g.Scene.PrepareCopy(original);
            g.Frame();
            Assert.Empty(_events);
        }

        // Counted after the preparation, when a ready copy is already among the roots. Handing it
        // out therefore adds none, while a fresh copy adds one.
        var roots = g.Scene.Roots.Count;
        var copy = g.Scene.Copy(original, new Vector3(-5, 1, 3), pose);
        Assert.Equal(prepared ? roots : roots + 1, g.Scene.Roots.Count); // the ready copy is the one handed out

        // It wakes at once on the running scene and starts on the next frame.
        Assert.Equal(["Wheel.Awake", "Wheel.OnEnable"], _events);
        g.Frame();
        Assert.Equal(["Wheel.Awake", "Wheel.OnEnable", "Wheel.Start"], _events);

        Assert.Null(copy.Transform.Parent);
        Assert.Contains(copy, g.Scene.Roots);
        Assert.Equal("Tractor", copy.Name);
        Assert.Equal("Player", copy.Tag);
        Assert.Equal(new Vector3(-5, 1, 3), copy.Transform.Position);
        // The dot product of two unit quaternions nears 1 when they hold the same rotation, which
        // leaves room for rounding.
        Assert.True(Quaternion.Dot(pose, copy.Transform.Rotation) > 0.9999f);

        var w = copy.GetComponent<Wiring>()!;
        var copiedWheel = copy.Transform.GetChild(0).GameObject;
        Assert.NotSame(original.GetComponent<Wiring>(), w);
        Assert.Equal((12, "red"), (w.Speed, w.Label));
        Assert.Same(copiedWheel, w.Wheel);
        Assert.Same(copiedWheel.Transform, w.WheelTransform);
        Assert.Same(copiedWheel.GetComponent<Recorder>(), w.WheelRecorder);
        Assert.Equal(7, w.WheelRecorder!.Value);
        Assert.Same(w, w.Self);
        Assert.Same(g.Find("Barn"), w.Barn);
        Assert.Equal(new[] { copiedWheel, g.Find("Barn") }, w.Parts);
        Assert.Equal(new Vector3(1, 0, 2), copiedWheel.Transform.LocalPosition);

        // The original is untouched.
        var o = original.GetComponent<Wiring>()!;
        Assert.Same(original.Transform.GetChild(0).GameObject, o.Wheel);
        Assert.Equal(new[] { o.Wheel!, g.Find("Barn") }, o.Parts);
        Assert.Same(g.Find("Yard").Transform, original.Transform.Parent);

        // A copy made ready is handed out once; the next is made afresh.
        if (prepared) Assert.NotSame(copy, g.Scene.Copy(original, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_copy_wakes_as_a_loaded_object_does_parents_first_with_every_component_in_place()
    {
        var atLoad = new EventLog();
        using var g = TestGame.Run(s =>
        {
            var cart = s.Create("Cart");
            cart.AddComponent(new AwakeWitness(atLoad));
            cart.AddComponent(new Counter());
            var axle = s.Create("Axle", cart);
            axle.AddComponent(new AwakeWitness(atLoad));
            s.Create("Wheel", axle).AddComponent(new AwakeWitness(atLoad));
        });
        var copied = new EventLog();
        // The copy takes over this field's value, so its witnesses write to the new log as they
        // wake. It must be set before Copy, which wakes them at once.
        foreach (var w in g.Scene.FindAll<AwakeWitness>()) w.Seen = copied;

        g.Scene.Copy(g.Find("Cart"), Vector3.Zero, Quaternion.Identity);

        // The cart's 4 are its witness and counter plus the witnesses on the axle and the wheel. A
        // parent that woke before its children were complete would report fewer.
        Assert.Equal(["Cart: top, subtree has 4", "Axle: parent has 2, subtree has 2", "Wheel: parent has 1, subtree has 1"], atLoad);
        Assert.Equal(atLoad, copied);
    }

    [Fact]
    public void A_copy_has_its_own_lists_so_a_copied_button_binds_its_own_click_actions()
    {
        var clicks = new List<string>();
        using var g = TestGame.Run(s => UiKit.Button(s, UiKit.Canvas(s), "Level", 0, 0, clicks));
        g.Frame();
        var template = g.Find("Level");

        var copy = g.Scene.Copy(template, Vector3.Zero, Quaternion.Identity);
        // Added to the copy alone. The copied action comes first in its list, so clicking the copy
        // gives "Level" and then "level 2".
        copy.GetComponent<Button>()!.OnClick.Add(() => clicks.Add("level 2"));
        template.GetComponent<Button>()!.Click();
        copy.GetComponent<Button>()!.Click();

        Assert.Equal(["Level", "Level", "level 2"], clicks);
        Assert.Single(template.GetComponent<Button>()!.OnClick);
    }
}
