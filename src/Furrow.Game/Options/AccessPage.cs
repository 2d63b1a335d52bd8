using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;

namespace Furrow.Game.Options;

/// <summary>
/// The access page: colour-safe markers, reduced motion and subtitles, each a row with On and Off
/// buttons that act at once (in a level too) and are kept for the next run, and a line saying what
/// the option does.
/// </summary>
public static class AccessPage
{
    /// <summary>The first row's height from the page's centre, reference pixels.</summary>
    public const float FirstRow = -150f;

    /// <summary>The distance between rows, reference pixels (room for a line of words under the buttons' side).</summary>
    public const float RowStep = 72f;

    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        for (var i = 0; i < AccessOptions.All.Length; i++)
        {
            var option = AccessOptions.All[i];
            var y = FirstRow + i * RowStep;
            SettingsPages.OnOff(page, AccessOptions.Caption(option), Short(option), y, () => AccessOptions.IsOn(host.Settings, option), on => AccessOptions.Set(host.Settings, option, on), About(option));
        }
    }

    /// <summary>The row's caption: short enough for the captions' column.</summary>
    private static string Short(AccessOption option) => option == AccessOption.ColourSafe ? "Colour-safe" : AccessOptions.Caption(option);

    private static string About(AccessOption option) => option switch
    {
        AccessOption.ColourSafe => "Blue route, striped fail stakes,\nchequered finish: no red or green",
        AccessOption.ReducedMotion => "A steadier driving view; slow menu\nand finish cameras; nothing shakes",
        _ => "The sounds that matter written\nat the bottom of the screen",
    };
}
