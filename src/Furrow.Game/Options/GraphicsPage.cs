/*
 * Builds the settings page for picture quality and interface size. Build lays out both rows once;
 * after that, components attached to the buttons and the detail label read the live state each
 * frame, so the page follows a change made elsewhere. Quality clicks go through GraphicsDP, scale
 * clicks straight to DisplayOptions. The detail text comes from Describe, which QualityDetail
 * calls when the level changes.
 */
using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// The graphics page: the three quality presets with what the one in force draws, and the interface
/// scale (text and controls, 100 to 150 %).
/// </summary>
public static class GraphicsPage
{
    /// <summary>The interface scales offered.</summary>
    public static readonly float[] Scales = [1f, 1.1f, 1.25f, 1.4f, 1.5f];

    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        SettingsPages.Caption(page, "Quality Caption", "Quality", -150);
        var levels = new[] { GraphicsDP.graphicsLevel.Low, GraphicsDP.graphicsLevel.Medium, GraphicsDP.graphicsLevel.High };
        // No action is passed here because the click handler belongs to the GraphicsDP component,
        // which can only be attached once the button exists.
        var quality = SettingsPages.Choices(page, -150, [.. levels.Select(l => ("Quality " + l, l.ToString(), (Action?)null))]);
        for (var i = 0; i < levels.Length; i++)
        {
            var q = quality[i].GameObject.AddComponent(new GraphicsDP { _graphicsLevel = levels[i] });
            quality[i].OnClick.Add(q.OnClick);
        }

        var detail = UiKit.Text(page, "Quality Detail", "", 22, UiRect.Centered(110, -70, 560, 90), Palette.Soil, TextAlign.Left);
        detail.GameObject.AddComponent(new QualityDetail { Label = detail });

        SettingsPages.Caption(page, "Scale Caption", "Interface", 40);
        UiKit.Text(page, "Scale Line", "Text and controls, in menus and while driving", 22, UiRect.Centered(110, 0, 560, 30), Palette.Soil.WithAlpha(0.8f), TextAlign.Left);
        var buttons = SettingsPages.Choices(page, 40, [.. Scales.Select(s => ("Scale " + Percent(s), Percent(s) + " %", (Action?)(() => DisplayOptions.SetScale(host.Settings, host.Ui, s))))], width: 100);
        for (var i = 0; i < Scales.Length; i++)
        {
            // A for loop's variable is shared by the closures made in it, so the scale is copied
            // to a local; otherwise each test would read the final value of i, past the array's
            // end.
            var s = Scales[i];
            // The tolerance absorbs float error yet stays well under 0.1, the smallest gap between
            // offered scales, so two buttons cannot light together.
            buttons[i].GameObject.AddComponent(new LitWhen { InForce = () => MathF.Abs(host.Ui.InterfaceScale - s) < 0.01f });
        }
    }

    /// <summary>
    /// Rounds before the cast, which would otherwise truncate a product just under a whole number:
    /// 1.1 gives "110".
    /// </summary>
    private static string Percent(float s) => ((int)MathF.Round(s * 100)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The preset's words: what the quality in force draws, from the renderer's own profile of it.</summary>
    public static string Describe(int level)
    {
        var p = QualityProfile.For(level);
        var shadows = p.Shadows ? "Soft sun shadows" : "No shadows";
        var light = p.VertexLit ? "light per corner" : "light per pixel";
        var res = p.RenderScale >= 0.999f ? "the world at full resolution" : string.Create(CultureInfo.InvariantCulture, $"the world at {p.RenderScale * 100:0} % resolution");
        var far = p.DistanceScale >= 0.999f ? "full view distance" : string.Create(CultureInfo.InvariantCulture, $"{p.DistanceScale * 100:0} % view distance");
        var cull = p.CullPixels > 0 ? string.Create(CultureInfo.InvariantCulture, $", specks under {p.CullPixels * 2:0} px left out") : "";
        return $"{shadows}, {light};\n{res}, {far}{cull}.";
    }

    /// <summary>Rewrites the detail when the quality in force changes.</summary>
    private sealed class QualityDetail : Component, IUpdate
    {
        public required Label Label;
        /// <summary>
        /// Outside the clamped range 0 to 2, so the first Update fills the empty label.
        /// </summary>
        private int _shown = -1;

        public void Update()
        {
            var level = Math.Clamp(App.QualityLevel, 0, 2);
            if (level == _shown) return;
            _shown = level;
            Label.Text = Describe(level);
        }
    }
}
