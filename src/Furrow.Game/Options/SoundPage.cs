using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>The sound page: what the place it opens from puts on top (the master volume), then the music and effects volumes.</summary>
public static class SoundPage
{
    /// <summary>Builds the page; <paramref name="top"/>, when given, builds its first <paramref name="topRows"/> rows.</summary>
    public static void Build(GameObject page, GameHost host, SettingsPages.PageBuilder? top, int topRows)
    {
        if (top is not null)
        {
            var head = UiKit.Group(page, "Sound Top", UiRect.At(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, 120), new System.Numerics.Vector2(SettingsPages.PageSize.X, 240)));
            top(head, host);
        }

        // The music and effects buses sit under the master volume: each scales its own share of it.
        var y = -150f + 65f * (top is null ? 0 : topRows);
        (string Name, string Caption, AudioBus Bus, float Y)[] buses = [("Music Slider", "Music volume", AudioBus.Music, y), ("Effects Slider", "Effects volume", AudioBus.Effects, y + 65)];
        foreach (var b in buses)
        {
            SettingsPages.Caption(page, b.Name.Replace(" Slider", " Volume Caption"), b.Caption, b.Y, bold: false);
            var s = UiKit.Slider(page, b.Name, UiRect.Centered(110, b.Y, 540, 30));
            s.Value = BusVolumes.Get(host.Audio, b.Bus);
            var bus = b.Bus;
            s.OnValueChanged.Add(v => BusVolumes.Set(host.Settings, host.Audio, bus, v));
        }
    }
}
