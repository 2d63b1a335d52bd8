using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>
/// The settings' Access page: colour-safe markers, reduced motion and subtitles, each a row with On and
/// Off buttons that act at once and are kept for the next run, and a line saying what each one does.
/// </summary>
public static class AccessPage
{
    /// <summary>The first row's height over the page's centre, reference pixels; rows are <see cref="RowStep"/> apart.</summary>
    public const float FirstRow = -150f;

    /// <summary>The distance between rows, reference pixels.</summary>
    public const float RowStep = 62f;

    /// <summary>Builds the page's rows into <paramref name="page"/>, the page's group.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        for (var i = 0; i < AccessOptions.All.Length; i++)
        {
            var option = AccessOptions.All[i];
            var y = FirstRow + i * RowStep;
            var caption = AccessOptions.Caption(option);
            UiKit.Text(page, caption + " Caption", caption, 28, UiRect.Centered(-220, y, 400, 50), align: TextAlign.Left, bold: true);
            Toggle(page, option, true, new(110, y));
            Toggle(page, option, false, new(250, y));
        }

        const string about = "Colour-safe markers: a blue route, orange and black fail stakes, a chequered finish.\n"
            + "Reduced motion: a steadier driving view and slow menu and finish cameras.\n"
            + "Subtitles: the sounds that matter written at the bottom of the screen.";
        UiKit.Text(page, "Access About", about, 20, UiRect.Centered(0, FirstRow + AccessOptions.All.Length * RowStep + 40, 840, 90));
    }

    private static void Toggle(GameObject page, AccessOption option, bool on, System.Numerics.Vector2 at)
    {
        var caption = on ? "On" : "Off";
        var b = UiKit.Button(page, AccessOptions.Caption(option) + " " + caption, caption, UiRect.Centered(at.X, at.Y, 120, 52), null, ButtonStyle.Secondary, 26);
        b.GameObject.AddComponent(new AccessToggle { Option = option, On = on });
    }
}
