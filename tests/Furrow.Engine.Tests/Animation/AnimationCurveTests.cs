using Furrow.Engine.Animation;

namespace Furrow.Engine.Tests.Animation;

/// <summary>The curve's value between, on and beyond its keys.</summary>
public class AnimationCurveTests
{
    private static AnimationCurve Ramp(CurveWrap wrap) => new(new Keyframe(0, 0, 1, 1), new Keyframe(2, 2, 1, 1)) { PreWrap = wrap, PostWrap = wrap };

    [Theory]
    [InlineData(CurveWrap.Clamp, 0.5f, 0.5f)]   // on a straight ramp the Hermite curve is the line
    [InlineData(CurveWrap.Clamp, 3f, 2f)]       // held at the last key after it
    [InlineData(CurveWrap.Clamp, -1f, 0f)]      // and at the first before it
    [InlineData(CurveWrap.Loop, 2.5f, 0.5f)]    // the span repeats
    [InlineData(CurveWrap.Loop, -0.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 1.5f)] // comes back down
    [InlineData(CurveWrap.PingPong, 4.5f, 0.5f)] // and up again
    public void A_ramp_gives_its_line_inside_and_follows_its_wrap_outside(CurveWrap wrap, float time, float value) =>
        Assert.Equal(value, Ramp(wrap).Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_ease_in_and_out_and_hit_every_key()
    {
        var c = new AnimationCurve(new Keyframe(1, 10), new Keyframe(0, 0), new Keyframe(2, 0));
        Assert.Equal(0f, c.Evaluate(0), 4);
        Assert.Equal(10f, c.Evaluate(1), 4);
        Assert.Equal(5f, c.Evaluate(0.5f), 4);     // the smoothstep's middle
        Assert.True(c.Evaluate(0.1f) < 1f);        // slow away from a flat key
        Assert.Equal(c.Evaluate(0.5f), c.Evaluate(1.5f), 4);
    }

    [Fact]
    public void No_keys_is_zero_and_one_key_is_that_value_everywhere()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(4f, AnimationCurve.Constant(4f).Evaluate(-7f));
        Assert.Equal(4f, AnimationCurve.Constant(4f).Evaluate(99f));
    }
}
