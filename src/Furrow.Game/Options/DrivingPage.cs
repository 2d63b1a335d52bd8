using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Driving;

namespace Furrow.Game.Options;

/// <summary>The driving help page: the reversing guide and the camera that looks back along the trolley while reversing.</summary>
public static class DrivingPage
{
    /// <summary>The first row's height from the page's centre, reference pixels.</summary>
    private const float FirstRow = -150f, RowStep = 72f;

    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        var y = FirstRow;
        SettingsPages.OnOff(page, "Reverse Guide", "Reverse guide", y, () => ReverseHelp.Guide(host), on => ReverseHelp.SetGuide(host, on), "Marks on the ground where the\ntrolley will go as you reverse");
        y += RowStep;
        SettingsPages.OnOff(page, "Reverse Camera", "Reverse view", y, () => ReverseHelp.Camera(host), on => ReverseHelp.SetCamera(host, on), "The chase view looks from behind\nthe trolley while you reverse");
    }
}
