/*
 * Pins down which lifecycle hooks a component gets, and in what order, as objects are switched on
 * and off and components are enabled, disabled or added. Recorders write "Name.Hook" entries to
 * the shared event log, and the tests clear it just before the step they measure, so that the
 * expected lists hold that step alone. Awake, OnEnable and OnDisable come inside the call that
 * causes them, while Start waits for a frame.
 */
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class ActivationTests
{
    private readonly EventLog _events = new();

    /// <summary>Root / Mid / Leaf, each with a step recorder, all active at load.</summary>
    private Furrow.Engine.Hosting.HeadlessGame Tree() => TestGame.Run(s =>
    {
        var root = s.Create("Root");
        var mid = s.Create("Mid", root);
        var leaf = s.Create("Leaf", mid);
        foreach (var o in new[] { root, mid, leaf }) o.AddComponent(new StepRecorder(_events));
    });

    /// <summary>
    /// The empty case switches nothing off and is the one that expects Leaf to run. "Root" shows
    /// that the effect reaches past the direct parent, while Leaf keeps its own ActiveSelf flag set
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Root")]
    [InlineData("Mid")]
    public void A_leaf_runs_only_while_every_ancestor_is_active(string switchedOff)
    {
        using var g = Tree();
        g.Frame();
        if (switchedOff != "") g.Find(switchedOff).SetActive(false);
        _events.Clear();
        g.Frame();

        var expected = switchedOff == "";
        var leaf = g.Find("Leaf");
        Assert.True(leaf.ActiveSelf);
        Assert.Equal(expected, leaf.ActiveInHierarchy);
        Assert.Equal(expected, leaf.GetComponent<StepRecorder>()!.IsActiveAndEnabled);
        Assert.Equal(expected, _events.Contains("Leaf.Update"));
    }

    [Fact]
    public void Deactivating_and_reactivating_in_one_frame_gives_exactly_one_disable_and_one_enable()
    {
        using var g = Tree();
        g.Frame();
        var root = g.Find("Root");
        // Toggles from Root's Update, in the middle of a frame, while Mid and Leaf still have
        // their own steps to come.
        root.GetComponent<StepRecorder>()!.OnUpdate = () =>
        {
            g.Find("Mid").SetActive(false);
            g.Find("Mid").SetActive(true);
        };
        _events.Clear();
        g.Frame();
        // Filtering on ".On" keeps the enable and disable hooks and drops the steps. Both passes
        // go parent first: Mid before Leaf on the way off and again on the way on.
        Assert.Equal(["Mid.OnDisable", "Leaf.OnDisable", "Mid.OnEnable", "Leaf.OnEnable"], _events.Where(e => e.Contains(".On")));
        // Left in place, the hook would toggle Mid in the three frames below as well and spoil the
        // counts of one.
        root.GetComponent<StepRecorder>()!.OnUpdate = null;
        g.RunFrames(3);

        foreach (var name in new[] { "Mid", "Leaf" })
        {
            Assert.Equal(1, _events.Count(e => e == name + ".OnDisable"));
            Assert.Equal(1, _events.Count(e => e == name + ".OnEnable"));
            Assert.Equal(0, _events.Count(e => e == name + ".Awake" || e == name + ".Start"));
        }

        Assert.Equal(0, _events.Count(e => e.StartsWith("Root.On")));
    }

    [Fact]
    public void An_object_loaded_inactive_wakes_on_its_first_activation_and_starts_once_before_its_first_update()
    {
        using var g = TestGame.Run(s =>
        {
            var o = s.Create("Late");
            o.AddComponent(new StepRecorder(_events));
            o.SetActive(false);
        });
        g.RunFrames(3);
        Assert.Empty(_events);

        g.Find("Late").SetActive(true);
        // No frame has run since SetActive, so both hooks came from inside that call; Start is
        // still owed.
        Assert.Equal(["Late.Awake", "Late.OnEnable"], _events);
        g.Frame();
        // There is no FixedUpdate here, because fixed steps come before Start in a frame and a
        // component takes none until it has started.
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update", "Late.LateUpdate"], _events);

        g.Find("Late").SetActive(false);
        g.Find("Late").SetActive(true);
        g.RunFrames(2);
        Assert.Equal(1, _events.Count(e => e == "Late.Awake"));
        Assert.Equal(1, _events.Count(e => e == "Late.Start"));
    }

    [Fact]
    public void Start_waits_while_the_object_is_inactive_and_comes_before_the_first_update_once_it_runs()
    {
        using var g = Tree();
        g.Find("Leaf").SetActive(false); // switched off before the first frame ever ran
        g.RunFrames(3);
        // Tree loads Leaf active, so it has already woken and been enabled; what the switch-off
        // holds back is its Start, which stays pending over three frames.
        Assert.DoesNotContain("Leaf.Start", _events);
        Assert.DoesNotContain("Leaf.Update", _events);

        _events.Clear();
        g.Find("Leaf").SetActive(true);
        g.RunFrames(2);
        var leaf = _events.Where(e => e.StartsWith("Leaf.")).ToList();
        // Two frames' worth of entries: the first has Start but no FixedUpdate, and the second
        // opens with FixedUpdate. Awake is absent because it came at load.
        Assert.Equal(["Leaf.OnEnable", "Leaf.Start", "Leaf.Update", "Leaf.LateUpdate", "Leaf.FixedUpdate", "Leaf.Update", "Leaf.LateUpdate"], leaf);
    }

    [Fact]
    public void A_component_disabled_at_load_is_awoken_but_only_enabled_and_started_when_switched_on()
    {
        using var g = TestGame.Run(s => s.Create("Off").AddComponent(new StepRecorder(_events) { Enabled = false }));
        g.RunFrames(2);
        // Unlike a component on an inactive object, which gets no hook at all, a disabled one on
        // an active object still gets Awake.
        Assert.Equal(["Off.Awake"], _events);

        g.Find("Off").GetComponent<StepRecorder>()!.Enabled = true;
        g.Frame();
        Assert.Equal(["Off.Awake", "Off.OnEnable", "Off.Start", "Off.Update", "Off.LateUpdate"], _events);
    }

    [Fact]
    public void Switching_a_component_off_and_on_calls_its_disable_and_enable_and_stops_its_steps_meanwhile()
    {
        using var g = Tree();
        g.Frame();
        var leaf = g.Find("Leaf").GetComponent<StepRecorder>()!;
        _events.Clear();

        leaf.Enabled = false;
        // Setting the same value again must be a no-op; a second OnDisable would break the list
        // below.
        leaf.Enabled = false;
        g.RunFrames(2);
        Assert.Equal(["Leaf.OnDisable"], _events.Where(e => e.StartsWith("Leaf.")));
        Assert.True(g.Find("Leaf").ActiveInHierarchy);

        _events.Clear();
        leaf.Enabled = true;
        leaf.Enabled = true;
        g.Frame();
        // FixedUpdate comes in the very first frame and Start does not return, because the
        // component had started before it was switched off.
        Assert.Equal(["Leaf.OnEnable", "Leaf.FixedUpdate", "Leaf.Update", "Leaf.LateUpdate"], _events.Where(e => e.StartsWith("Leaf.")));
    }

    [Fact]
    public void A_component_added_to_a_running_scene_wakes_at_once_and_starts_on_the_next_frame()
    {
        using var g = TestGame.Run(s => s.Create("Host"));
        g.Frame();
        var host = g.Find("Host");
        host.AddComponent(new StepRecorder(_events));
        Assert.Equal(["Host.Awake", "Host.OnEnable"], _events);

        g.Frame();
        Assert.Equal(["Host.Awake", "Host.OnEnable", "Host.Start", "Host.Update", "Host.LateUpdate"], _events);

        // On an inactive object it waits for the object to run.
        _events.Clear();
        // Created on the running scene and switched off before the component is added, so adding
        // it cannot wake it.
        var off = g.Scene.Create("Off");
        off.SetActive(false);
        off.AddComponent(new Recorder(_events));
        Assert.Empty(_events);
        off.SetActive(true);
        Assert.Equal(["Off.Awake", "Off.OnEnable"], _events);
    }
}
