using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Platform;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// The display page: windowed, borderless or fullscreen; the window's size (or the fullscreen
/// resolution) from the sizes the monitor offers; vsync; a frame cap; edge smoothing (from the next start).
/// </summary>
public static class DisplayPage
{
    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        var store = host.Settings;
        var d = host.App.Display;

        SettingsPages.Caption(page, "Window Caption", "Window", -165);
        (WindowMode Mode, string Caption)[] modes = [(WindowMode.Windowed, "Windowed"), (WindowMode.Borderless, "Borderless"), (WindowMode.Fullscreen, "Fullscreen")];
        var modeButtons = SettingsPages.Choices(page, -165, [.. modes.Select(m => ("Window " + m.Mode, m.Caption, (Action?)(() => DisplayOptions.SetMode(store, d, m.Mode))))]);
        for (var i = 0; i < modes.Length; i++)
        {
            var mode = modes[i].Mode;
            modeButtons[i].GameObject.AddComponent(new LitWhen { InForce = () => d.Mode == mode });
        }

        SettingsPages.Caption(page, "Size Caption", "Size", -95);
        var size = UiKit.Text(page, "Size Value", "", 28, UiRect.Centered(110, -95, 300, 50), bold: true);
        var smaller = UiKit.Button(page, "Size Smaller", "<", UiRect.Centered(-125, -95, 70, 50), () => StepSize(host, -1), ButtonStyle.Secondary, 28);
        var larger = UiKit.Button(page, "Size Larger", ">", UiRect.Centered(345, -95, 70, 50), () => StepSize(host, 1), ButtonStyle.Secondary, 28);
        size.GameObject.AddComponent(new SizeLabel { Display = d, Label = size, Host = host, Arrows = [smaller, larger] });

        SettingsPages.Caption(page, "VSync Caption", "Vsync", -25);
        var vsync = SettingsPages.Choices(page, -25, [("VSync On", "On", () => DisplayOptions.SetVSync(store, d, true)), ("VSync Off", "Off", () => DisplayOptions.SetVSync(store, d, false))]);
        vsync[0].GameObject.AddComponent(new LitWhen { InForce = () => d.VSync });
        vsync[1].GameObject.AddComponent(new LitWhen { InForce = () => !d.VSync });

        SettingsPages.Caption(page, "Cap Caption", "Frame cap", 45);
        var caps = DisplayOptions.FrameCaps;
        var capButtons = SettingsPages.Choices(page, 45, [.. caps.Select(c => ("Cap " + c.ToString(CultureInfo.InvariantCulture), c == 0 ? "None" : c.ToString(CultureInfo.InvariantCulture), (Action?)(() => DisplayOptions.SetFrameCap(store, d, c))))], width: 96);
        for (var i = 0; i < caps.Length; i++)
        {
            var cap = caps[i];
            capButtons[i].GameObject.AddComponent(new LitWhen { InForce = () => d.FrameCap == cap });
        }

        SettingsPages.Caption(page, "Msaa Caption", "Smooth edges", 115);
        var msaa = SettingsPages.Choices(page, 115, [("Msaa On", "On", () => DisplayOptions.SetMultisampling(store, d, true)), ("Msaa Off", "Off", () => DisplayOptions.SetMultisampling(store, d, false))]);
        msaa[0].GameObject.AddComponent(new LitWhen { InForce = () => d.Multisampling ?? d.MultisamplingOn });
        msaa[1].GameObject.AddComponent(new LitWhen { InForce = () => !(d.Multisampling ?? d.MultisamplingOn) });
        // A window takes its smoothing when it opens: say so while the choice differs from the window's.
        var note = UiKit.Text(page, "Msaa Note", "", 22, UiRect.Centered(110, 162, 540, 30), Palette.Soil.WithAlpha(0.8f));
        note.GameObject.AddComponent(new MsaaNote { Display = d, Label = note });
    }

    /// <summary>Moves the window size to the next smaller or larger one the monitor offers.</summary>
    private static void StepSize(GameHost host, int step)
    {
        var d = host.App.Display;
        var sizes = d.Sizes;
        if (sizes.Count == 0) return;
        var (w, h) = Current(host);
        var at = -1;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].Width * sizes[i].Height <= w * h) at = i;
        }

        var next = Math.Clamp(step < 0 ? (sizes[Math.Max(at, 0)] == (w, h) ? at - 1 : at) : at + 1, 0, sizes.Count - 1);
        DisplayOptions.SetSize(host.Settings, d, sizes[next].Width, sizes[next].Height);
    }

    /// <summary>The size chosen, or the window's own when none is.</summary>
    private static (int Width, int Height) Current(GameHost host)
    {
        var d = host.App.Display;
        if (d.Width > 0 && d.Height > 0) return (d.Width, d.Height);
        var s = host.Input.ScreenSize;
        return ((int)s.X, (int)s.Y);
    }

    /// <summary>Says that edge smoothing changes from the next start, while the choice differs from the window's.</summary>
    private sealed class MsaaNote : Component, IUpdate
    {
        public required DisplaySettings Display;
        public required Label Label;

        public void Update()
        {
            var differs = (Display.Multisampling ?? Display.MultisamplingOn) != Display.MultisamplingOn;
            var text = differs ? "Shows from the next start." : "";
            if (!ReferenceEquals(Label.Text, text)) Label.Text = text;
        }
    }

    /// <summary>Writes the chosen size, rewritten only when it changes.</summary>
    private sealed class SizeLabel : Component, IUpdate
    {
        public required DisplaySettings Display;
        public required Label Label;
        public new required GameHost Host;
        public required Button[] Arrows;
        private (int, int) _shown = (-1, -1);

        // A borderless window always covers the desktop: there is no size to choose then.
        public void Update()
        {
            var now = Display.Mode == WindowMode.Borderless ? (0, 0) : Current(Host);
            if (now == _shown) return;
            _shown = now;
            Label.Text = now == (0, 0) ? "The desktop's own" : string.Create(CultureInfo.InvariantCulture, $"{now.Item1} x {now.Item2}");
            foreach (var a in Arrows) a.Interactable = now != (0, 0);
        }
    }
}
