/*
 * Runs one 0 to 100 slider in a headless game and moves it by pointer, by keys and by direct
 * assignment. Game builds the scene and records each change notification in _changes, so the tests
 * can check both the value reached and the notifications sent on the way.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Ui;

public sealed class SliderTests
{
    // A 400-pixel track centred on a 1280x720 window: it spans x 440..840.
    private const float Left = 440;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<float> _changes = new();

    private HeadlessGame Game() => TestGame.Run(s =>
    {
        var canvas = UiKit.Canvas(s);
        var o = s.Create("Volume", canvas);
        o.AddComponent(UiRect.Centered(0, 0, 400, 40));
        o.AddComponent(new Image());
        var slider = o.AddComponent(new Slider { MinValue = 0, MaxValue = 100 });
        slider.OnValueChanged.Add(_changes.Add);
    });

    private static Slider Volume(HeadlessGame g) => g.Find("Volume").GetComponent<Slider>()!;

    [Fact]
    public void The_value_follows_the_pointer_across_the_track_while_dragged()
    {
        using var g = Game();
        g.Frame();
        // The press lands at 200 of 400 pixels, which gives 50, and the drag ends at 300 of 400,
        // which gives 75. The first recorded change is 50, so the press alone already moves the
        // slider.
        g.Drag(new Vector2(Left + 200, 360), new Vector2(Left + 300, 360));
        Assert.Equal(75f, Volume(g).Value, 3);
        Assert.Equal(50f, _changes[0], 3);

        // Past the end of the track it stays at the top.
        g.Drag(new Vector2(Left + 300, 360), new Vector2(Left + 900, 360));
        Assert.Equal(100f, Volume(g).Value, 3);
    }

    [Fact]
    public void Left_and_right_step_the_focused_slider_by_a_tenth_of_its_range()
    {
        using var g = Game();
        g.Frame();
        g.Tap(Key.Tab);
        Assert.Same(Volume(g), g.Host.Ui.Focused);

        for (var i = 0; i < 3; i++) g.Tap(Key.Right);
        Assert.Equal(30f, Volume(g).Value, 3);
        g.Tap(Key.Left);
        Assert.Equal(20f, Volume(g).Value, 3);
        // From 20, two presses reach 0 and the other three change nothing. The list below holds a
        // single 0, so a press at the end of the track must not notify.
        for (var i = 0; i < 5; i++) g.Tap(Key.Left);
        Assert.Equal(0f, Volume(g).Value, 3);
        Assert.Equal([10f, 20f, 30f, 20f, 10f, 0f], _changes);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 100f)]
    [InlineData(-7f, 0f)]
    public void A_restored_value_outside_the_range_or_not_a_number_sits_within_the_track(float stored, float shown)
    {
        using var g = Game();
        g.Frame();
        // The silent setter and the property must both bring the value into range. NaN needs its
        // own care, because it compares false with both bounds and slips through an ordinary
        // clamp.
        Volume(g).SetValueWithoutNotify(stored);
        Assert.Equal(shown, Volume(g).Value);
        Volume(g).Value = stored;
        Assert.Equal(shown, Volume(g).Value);
    }
}
