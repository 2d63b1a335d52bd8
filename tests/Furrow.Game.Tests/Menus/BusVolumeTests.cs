using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Tests.Menus;

/// <summary>
/// The settings panel's music and effects sliders: each moves its bus at once, under the sound
/// slider's master volume, is kept for the next run, and a damaged stored volume plays at full with
/// one log line. With nothing stored both buses are full and nothing is written until a slider moves.
/// </summary>
public class BusVolumeTests
{
    private static Slider SliderNamed(Engine.Hosting.HeadlessGame g, string name) => g.Find(name).GetComponent<Slider>()!;

    private static void DragTo(Engine.Hosting.HeadlessGame g, Slider s, float share)
    {
        var box = s.GameObject.GetComponent<UiRect>()!.ScreenBox;
        g.Drag(box.Center, new Vector2(box.X + box.W * share, box.Center.Y));
    }

    [Fact]
    public void Music_and_effects_sliders_move_their_buses_at_once_and_are_kept_for_the_next_run()
    {
        var dir = MainMenuTests.TempDir();
        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            g.Click("Settings");
            Assert.Equal(1f, SliderNamed(g, "Music Slider").Value);
            Assert.False(g.Store.HasKey(StoreKeys.OptMusicVolume));
            Assert.False(g.Store.HasKey(StoreKeys.OptEffectsVolume));

            DragTo(g, SliderNamed(g, "Music Slider"), 0.25f);
            DragTo(g, SliderNamed(g, "Effects Slider"), 0.6f);
            Assert.InRange(g.Host.Audio.MusicVolume, 0.2f, 0.3f);
            Assert.InRange(g.Host.Audio.EffectsVolume, 0.55f, 0.65f);
            Assert.Equal(g.Host.Audio.MusicVolume, g.Store.GetFloat(StoreKeys.OptMusicVolume));
            Assert.Equal(0.5f, g.Host.Audio.MasterVolume); // the sound slider is untouched
        }

        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            Assert.InRange(g.Host.Audio.MusicVolume, 0.2f, 0.3f);
            Assert.InRange(g.Host.Audio.EffectsVolume, 0.55f, 0.65f);
            g.Click("Settings");
            Assert.Equal(g.Host.Audio.MusicVolume, SliderNamed(g, "Music Slider").Value);
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(7f)]
    public void A_damaged_stored_volume_plays_at_full_with_one_log_line(float stored)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetFloat(StoreKeys.OptMusicVolume, stored);
            s.SetInt(StoreKeys.OptEffectsVolume, 3); // a whole number where a volume belongs
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        Assert.Equal(1f, g.Host.Audio.MusicVolume);
        Assert.Equal(1f, g.Host.Audio.EffectsVolume);
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("music volume")));
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("effects volume")));
    }
}
