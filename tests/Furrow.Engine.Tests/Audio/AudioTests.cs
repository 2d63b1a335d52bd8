/*
 * Checks the limits of the master volume and when a source counts as playing. The playback tests
 * build a headless game whose Engine object, a child of Tractor, carries a source that nothing
 * starts by itself. Each test calls Play, advances the game and reads IsPlaying.
 */
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>Half a second of silence at 44.1 kHz.</summary>
    private static readonly AudioClip Click = new("click", new short[22050]);

    private static HeadlessGame Game() => TestGame.Run(s =>
    {
        var tractor = s.Create("Tractor");
        s.Create("Engine", tractor).AddComponent(new AudioSource { Clip = Click });
    });

    private static AudioSource Source(HeadlessGame g) => g.Find("Engine").GetComponent<AudioSource>()!;

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    public void The_master_volume_stays_between_silent_and_full(float set, float expected)
    {
        var audio = new AudioSystem(new SilentAudio(() => 0));
        audio.MasterVolume = set;
        Assert.Equal(expected, audio.MasterVolume);
    }

    [Fact]
    public void A_one_shot_clip_plays_for_its_length_then_stops_while_a_looped_one_keeps_playing()
    {
        using var g = Game();
        var loop = g.Find("Tractor").AddComponent(new AudioSource { Clip = Click, Loop = true });
        Source(g).Play();
        loop.Play();
        Assert.True(Source(g).IsPlaying);

        g.RunSeconds(0.4);
        Assert.True(Source(g).IsPlaying);
        // Brings the total to 0.6 s, past the clip's 0.5 s (22050 samples / 44100 per second); the
        // check at 0.4 s fell inside it.
        g.RunSeconds(0.2);
        Assert.False(Source(g).IsPlaying);
        g.RunSeconds(10);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Switching_off_the_sources_object_stops_it()
    {
        using var g = Game();
        // Looping rules out the clip's own end as the reason for the stop.
        Source(g).Loop = true;
        Source(g).Play();
        g.Frame();

        // No frame runs before the check, so the stop has to show at once.
        g.Find("Engine").SetActive(false);
        Assert.False(Source(g).IsPlaying);

        // Switched back on, it stays quiet until played again.
        g.Find("Engine").SetActive(true);
        g.Frame();
        Assert.False(Source(g).IsPlaying);
    }
}
