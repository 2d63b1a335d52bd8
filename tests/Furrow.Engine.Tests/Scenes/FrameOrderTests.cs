/*
 * Fixes the order of phases within one frame by making something happen in each and comparing the
 * whole log. A first frame presses the button and gets Main started; the second, measured frame
 * takes the release, whose click handler wakes Late and destroys Doomed.
 */
using Furrow.Engine.Routines;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Scenes;

public sealed class FrameOrderTests
{
    private readonly EventLog _events = new();

    [Fact]
    public void One_frame_runs_fixed_steps_then_ui_then_start_and_update_then_delayed_calls_routines_late_update_and_removals()
    {
        var clicks = new List<string>();
        using var g = TestGame.Run(s =>
        {
            s.Create("Main").AddComponent(new StepRecorder(_events));
            var late = s.Create("Late");
            late.AddComponent(new StepRecorder(_events));
            late.SetActive(false);
            s.Create("Doomed").AddComponent(new Recorder(_events));
            var canvas = UiKit.Canvas(s);
            UiKit.Button(s, canvas, "Go", 0, 0, clicks);
        });
        var main = g.Find("Main").GetComponent<StepRecorder>()!;
        g.Find("Go").GetComponent<Button>()!.OnClick.Add(() =>
        {
            _events.Add("Click");
            g.Find("Late").SetActive(true);
            g.Find("Doomed").Destroy();
        });

        g.Input.Pointer = UiKit.CenterOf(g.Scene, "Go");
        g.Input.PointerDown();
        g.Frame();
        g.Input.PointerUp();
        // Both are set up between frames so that they come due in the measured one: the zero delay
        // at once, the routine on leaving its first wait.
        main.Invoke(() => _events.Add("Delayed"), 0);
        main.StartRoutine(Resume());
        // Must come after all the set-up and right before the frame, or hooks from loading and
        // from the first frame would show up in the list.
        _events.Clear();
        g.Frame();

        // Late wakes after the fixed steps, so it has no FixedUpdate here, and its Start comes
        // before Main's Update although Main was created first.
        Assert.Equal(
            [
                "Main.FixedUpdate",
                "Click", "Late.Awake", "Late.OnEnable",
                "Late.Start",
                "Main.Update", "Late.Update",
                "Delayed",
                "Routine",
                "Main.LateUpdate", "Late.LateUpdate",
                "Doomed.OnDisable", "Doomed.OnDestroy",
            ],
            _events);
        Assert.Empty(g.Log.Errors);

        IEnumerator<Wait> Resume()
        {
            yield return Wait.Frame;
            _events.Add("Routine");
        }
    }
}
