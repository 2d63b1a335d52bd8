using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Driving;
using Furrow.Game.Flow;

namespace Furrow.Game.Options;

/// <summary>
/// The driving help page: the corner map and which way it turns, the reversing guide and the camera
/// that looks back along the trolley while reversing.
/// </summary>
public static class DrivingPage
{
    /// <summary>The first row's height from the page's centre, reference pixels.</summary>
    private const float FirstRow = -150f, RowStep = 72f;

    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        var y = FirstRow;
        var store = host.Settings;
        SettingsPages.OnOff(page, "Map Shown", "Corner map", y, () => MinimapOptions.Get(store, MinimapOption.Shown), on => MinimapOptions.Set(store, MinimapOption.Shown, on), "The map round the tractor, top right;\nM shows and hides it", "Shown", "Hidden");
        y += RowStep;
        SettingsPages.OnOff(page, "Map Heading", "Map turns", y, () => !MinimapOptions.Get(store, MinimapOption.HeadingUp), on => MinimapOptions.Set(store, MinimapOption.HeadingUp, !on), "North at the top, or the way\nthe tractor is heading at the top", "North up", "Heading");
        y += RowStep;
        SettingsPages.OnOff(page, "Reverse Guide", "Reverse guide", y, () => ReverseHelp.Guide(host), on => ReverseHelp.SetGuide(host, on), "Marks on the ground where the\ntrolley will go as you reverse");
        y += RowStep;
        SettingsPages.OnOff(page, "Reverse Camera", "Reverse view", y, () => ReverseHelp.Camera(host), on => ReverseHelp.SetCamera(host, on), "The chase view looks from behind\nthe trolley while you reverse");
    }
}
