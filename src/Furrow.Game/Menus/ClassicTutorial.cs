using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>
/// The Classic Farm's tutorial card, shown over the level the first time the farm is played: how to
/// walk and drive, how to climb aboard, and what an errand asks. It sits on its own canvas above the
/// level's HUD and panels and holds the keyboard while it shows; its button (a click, Enter or Space)
/// or Escape closes it.
/// </summary>
public static class ClassicTutorial
{
    /// <summary>The name of the card's root object.</summary>
    public const string Name = "Tutorial";

    /// <summary>The name of the button that closes it.</summary>
    public const string CloseButton = "Tutorial Close";

    /// <summary>Above the level's panels (10), so nothing of the level covers the card.</summary>
    private const int SortOrder = 20;

    private const float ColumnWidth = 370f;
    private const float ChipWidth = 104f;
    private const float RowHeight = 46f;

    private static readonly (string Keys, string Text)[] OnFoot =
    [
        ("{Throttle} / {Brake}", "walk forwards, back"),
        ("{SteerLeft} / {SteerRight}", "turn the farmer"),
        ("{Run}", "run"),
    ];

    private static readonly (string Keys, string Text)[] Driving =
    [
        ("{Throttle} / {Brake}", "throttle, brake\n(hold {Brake} to reverse)"),
        ("{SteerLeft} / {SteerRight}", "steer"),
        ("{Handbrake}", "handbrake"),
        ("{Camera}", "change the camera"),
        ("Esc", "pause"),
    ];

    private static readonly (string Keys, string Text)[] Errand =
    [
        ("1", "follow the marker"),
        ("2", "pick up the load:\nit rides on the trolley"),
        ("3", "deliver it to its place"),
        ("4", "drive to the finish"),
    ];

    /// <summary>
    /// Builds the card, showing, and returns its root object (the level controller keeps it as its
    /// tutorial and hides it on later starts). <paramref name="closed"/> runs once the player closes it.
    /// </summary>
    public static GameObject Build(Scene scene, Action? closed = null)
    {
        var root = UiKit.Canvas(scene, Name, SortOrder);
        // The card is wide: it shrinks with the narrower side of the window so that all of it shows.
        root.GetComponent<Canvas>()!.MatchMode = ScreenMatchMode.Expand;
        var shade = UiKit.Panel(root, "Shade", UiRect.Fill(), Palette.Shade).GameObject;
        void Close()
        {
            if (!root.ActiveSelf) return;
            root.SetActive(false);
            closed?.Invoke();
        }

        shade.AddComponent(new Modal { Cancel = Close });
        var size = new Vector2(1180, 640);
        var card = UiKit.Panel(shade, "Card", UiRect.Centered(0, 0, size.X, size.Y), Palette.Cream.WithAlpha(0.98f), 0.06f, 4f).GameObject;
        var head = UiKit.Panel(card, "Header", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(700, 70)), Palette.Field, 0.45f, 4f);
        UiKit.Text(head.GameObject, "Heading", "Welcome to the Classic Farm", 36, UiRect.Fill(), Palette.Cream, bold: true);
        UiKit.Text(card, "Line", "Twenty errands about the old farm. There is no clock here: take your time, but mind the dangers.", 24, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(1100, 36)));

        var foot = Column(card, "On Foot", "On foot", -(ColumnWidth + 20), OnFoot);
        UiKit.Text(foot, "Boarding", "To climb aboard, walk into\nthe tractor's side, or press\n\"Walk to the tractor\".", 22, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 76 + OnFoot.Length * RowHeight + 40), new Vector2(ColumnWidth - 20, 84)), Palette.Field, bold: true);
        Column(card, "Driving", "Driving", 0, Driving);
        var errand = Column(card, "Errand", "Each errand", ColumnWidth + 20, Errand);
        UiKit.Text(errand, "Walk First", "The first errand is on foot:\nno tractor, the farmer walks.", 22, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 76 + Errand.Length * RowHeight + 34), new Vector2(ColumnWidth - 20, 60)), Palette.Field, bold: true);

        UiKit.Button(card, CloseButton, "Let's farm!", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(300, 66)), Close, ButtonStyle.Green, 32);
        UiKit.Text(card, "Close Hint", "Click, or press Enter, Space or Escape", 20, UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(600, 30)));
        return root;
    }

    /// <summary>A column with a caption and one row per key: the key on a chip, what it does beside it.</summary>
    private static GameObject Column(GameObject card, string name, string caption, float x, (string Keys, string Text)[] rows)
    {
        var column = UiKit.Group(card, name, UiRect.At(new Vector2(0.5f, 0f), new Vector2(x, 300), new Vector2(ColumnWidth, 420)));
        UiKit.Text(column, "Caption", caption, 30, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(ColumnWidth, 40)), Palette.Barn, bold: true);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 76 + i * RowHeight;
            // The keys are named as bound when the card is made.
            var keys = new BoundText(rows[i].Keys).For(card.Scene.Host.Input);
            var text = new BoundText(rows[i].Text).For(card.Scene.Host.Input);
            var chip = UiKit.Panel(column, "Key " + keys, UiRect.At(new Vector2(0f, 0f), new Vector2(ChipWidth / 2 + 10, y), new Vector2(ChipWidth, 36)), Palette.Wheat, 0.35f, 2f, Palette.Soil);
            UiKit.Text(chip.GameObject, "Keys", keys, keys.Length > 7 ? 18 : 22, UiRect.Fill(), Palette.Soil, bold: true);
            UiKit.Text(column, "Does " + keys, text, text.Contains('\n') ? 19 : 22, UiRect.At(new Vector2(0f, 0f), new Vector2(ChipWidth + 24 + 120, y), new Vector2(240, 44)), align: TextAlign.Left);
        }

        return column;
    }
}
