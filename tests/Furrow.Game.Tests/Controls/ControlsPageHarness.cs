/*
 * Builds the Controls page by itself on a fresh canvas in the running scene, then steps one frame
 * before handing back to the test.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Ui;
using Furrow.Game.Ui;

namespace Furrow.Game.Tests.Controls;

/// <summary>Opens the settings' Controls page on the main menu.</summary>
internal static class ControlsPageHarness
{
    public static void Open(HeadlessGame g)
    {
        var canvas = UiKit.Canvas(g.Scene, "Controls Test Canvas", 30);
        var page = UiKit.Group(canvas, "Controls Page", UiRect.Centered(0, 0, 860, 420));
        Furrow.Game.Menus.ControlsPage.Build(page, g.Host);
        g.Frame();
    }
}
