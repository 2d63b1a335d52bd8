/*
 * Checks that a voice's loudness is the product of the master volume, its bus's volume and its
 * own. Game starts a headless game with one source on the music bus and one that names no bus; the
 * tests play them, set volumes on the host's audio, and read the result from the game's sound
 * output as a loudness or as rendered samples. The range test needs no game and uses an
 * AudioSystem alone.
 */
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Audio;

public sealed class AudioBusTests
{
    /// <summary>
    /// Every sample is half of 16-bit full scale (16384 / 32768 = 0.5) in size, so a voice's peak
    /// is 0.5 times its loudness wherever in the loop rendering starts.
    /// </summary>
    private static readonly AudioClip Tone = new("tone", Enumerable.Range(0, 4410).Select(i => (short)(i % 2 == 0 ? 16384 : -16384)).ToArray(), 44100);

    private static (HeadlessGame Game, AudioSource Music, AudioSource Engine) Game()
    {
        var g = TestGame.Run(s =>
        {
            s.Create("Tune").AddComponent(new AudioSource { Clip = Tone, Loop = true, Bus = AudioBus.Music, Volume = 0.5f });
            // With no bus named it follows the effects volume: at effects 0.25 the case expects
            // 0.8 * 0.25 = 0.2.
            s.Create("Engine").AddComponent(new AudioSource { Clip = Tone, Loop = true, Volume = 0.8f });
        });
        return (g, g.Find("Tune").GetComponent<AudioSource>()!, g.Find("Engine").GetComponent<AudioSource>()!);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, 0.8f)]
    [InlineData(0.5f, 1f, 1f, 0.25f, 0.4f)]
    [InlineData(1f, 0.2f, 1f, 0.1f, 0.8f)]
    [InlineData(1f, 1f, 0.25f, 0.5f, 0.2f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.2f)]
    public void Each_source_sounds_at_master_times_its_bus_times_its_own_volume(float master, float music, float effects, float tune, float engine)
    {
        var (g, m, e) = Game();
        // A deconstruction can't carry a using, so this second variable is there to dispose the
        // game when the test ends.
        using var _ = g;
        m.Play();
        e.Play();
        // Set while they play: the voices already sounding follow at once.
        g.Host.Audio.MasterVolume = master;
        g.Host.Audio.MusicVolume = music;
        g.Host.Audio.EffectsVolume = effects;
        Assert.Equal(tune, g.Sound.LoudnessOf(m), 4);
        Assert.Equal(engine, g.Sound.LoudnessOf(e), 4);

        // A source changing its own volume keeps its bus and the master over it.
        e.Volume = 0.4f;
        // Half the former volume (0.4 for 0.8) must give half the loudness whatever the master and
        // bus are; in the last case 0.2 becomes 0.1.
        Assert.Equal(engine / 2, g.Sound.LoudnessOf(e), 4);
    }

    /// <summary>
    /// NaN needs its own case because it fails every comparison, so a plain clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_bus_volume_stays_between_silent_and_full(float set, float expected)
    {
        var audio = new AudioSystem(new SilentAudio(() => 0));
        audio.MusicVolume = set;
        audio.EffectsVolume = set;
        Assert.Equal(expected, audio.MusicVolume);
        Assert.Equal(expected, audio.EffectsVolume);
    }

    [Fact]
    public void The_rendered_mix_adds_the_voices_at_their_loudness()
    {
        var (g, m, e) = Game();
        using var _ = g;
        m.Play();
        e.Play();
        g.Host.Audio.MusicVolume = 0.5f;

        // Two voices of a half-scale square wave, at 0.25 and 0.8: the mix swings to half their sum.
        var mix = g.Sound.Render(0.05f, 44100);
        Assert.Equal(0.5f * (0.25f + 0.8f), mix.Max(MathF.Abs), 3);

        e.Stop();
        // Only the tune is left, at its own 0.5 times the music bus's 0.5, so the peak falls from
        // 0.525 to 0.125.
        Assert.Equal(0.5f * 0.25f, g.Sound.Render(0.05f, 44100).Max(MathF.Abs), 3);
    }
}
