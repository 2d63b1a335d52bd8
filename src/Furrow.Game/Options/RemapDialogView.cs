using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// Builds the remapping dialog over a canvas: a card with one row per action (its name, its key, its
/// other key, its pad button), a line that says what happened, Reset to defaults and Back; and the two
/// strips laid over its foot while a key is awaited or a clash waits for the player's choice.
/// It fits a 1040x600 card, inside the reference screen at every window shape.
/// </summary>
public static class RemapDialogView
{
    /// <summary>The dialog's root object's name.</summary>
    public const string Name = "Remap Dialog";

    private const float Width = 1040f, Height = 600f;
    private const float FirstRowY = -170f, RowStep = 31f;
    private static readonly float[] ColumnX = [-80f, 140f, 360f];

    /// <summary>The name of a row's cell for <paramref name="slot"/>, e.g. "Bind Key Horn".</summary>
    public static string CellName(Engine.Input.InputAction action, BindSlot slot) => $"Bind {slot} {action}";

    /// <summary>Builds the dialog, hidden, on <paramref name="canvas"/>; <see cref="RemapDialog.Open"/> shows it.</summary>
    public static RemapDialog Build(GameObject canvas)
    {
        var shade = UiKit.Panel(canvas, Name, UiRect.Fill(), Palette.Shade).GameObject;
        var dialog = shade.AddComponent(new RemapDialog());
        shade.AddComponent(new Modal { Cancel = dialog.Close });
        var card = UiKit.Panel(shade, "Card", UiRect.Centered(0, 0, Width, Height), Palette.Cream, 0.05f, 4f).GameObject;
        UiKit.Text(card, "Heading", "Keys and pad", 36, UiRect.Centered(0, -268, 600, 44), Palette.Barn, bold: true);
        UiKit.Text(card, "Note", "On foot the driving keys walk the farmer. Esc always pauses. The pad's triggers and stick always drive.", 19, UiRect.Centered(0, -232, Width - 60, 26));
        UiKit.Text(card, "Head Action", "Action", 22, UiRect.Centered(-330, -200, 260, 28), Palette.Field, TextAlign.Left, bold: true);
        string[] heads = ["Key", "Other key", "Pad"];
        for (var c = 0; c < heads.Length; c++) UiKit.Text(card, "Head " + heads[c], heads[c], 22, UiRect.Centered(ColumnX[c], -200, 200, 28), Palette.Field, bold: true);

        var rows = ControlBindings.Rows;
        dialog.Cells = new Button[rows.Count * 3];
        dialog.CellText = new Label[rows.Count * 3];
        dialog.RowText = new Label[rows.Count];
        for (var r = 0; r < rows.Count; r++)
        {
            var y = FirstRowY + r * RowStep;
            var action = rows[r].Action;
            if (r % 2 == 0) UiKit.Panel(card, "Stripe " + action, UiRect.Centered(0, y, Width - 60, RowStep), Palette.Wheat.WithAlpha(0.18f), 0.3f).RaycastTarget = false;
            dialog.RowText[r] = UiKit.Text(card, "Row " + action, rows[r].Label, 22, UiRect.Centered(-330, y, 260, RowStep), align: TextAlign.Left);
            for (var s = 0; s < 3; s++)
            {
                var slot = (BindSlot)s;
                var row = r;
                var b = UiKit.Button(card, CellName(action, slot), "", UiRect.Centered(ColumnX[s], y, 190, RowStep - 5), () => dialog.Choose(row, slot), ButtonStyle.Secondary, 20);
                dialog.Cells[r * 3 + s] = b;
                dialog.CellText[r * 3 + s] = b.GameObject.GetComponentInChildren<Label>()!;
            }
        }

        var foot = Height / 2 - 62;
        dialog.Line = UiKit.Text(card, "Remap Line", RemapDialog.Hint, 22, UiRect.Centered(0, foot - 26, Width - 60, 28), Palette.Field, bold: true);
        UiKit.Button(card, "Remap Reset", "Reset to defaults", UiRect.Centered(-170, foot + 20, 300, 48), dialog.ResetAll, ButtonStyle.Secondary, 24);
        UiKit.Button(card, "Remap Back", "Back", UiRect.Centered(170, foot + 20, 220, 48), dialog.Close, ButtonStyle.Green, 26);

        // The strips cover the foot of the card, so the rows (and their marks) stay in sight.
        var listen = Strip(shade, "Remap Listen", new Modal { HoldsEveryKey = true });
        dialog.ListenLine = UiKit.Text(listen, "Listen Line", "", 26, UiRect.Fill(8), Palette.Soil, bold: true);
        dialog.Listen = listen.Transform.Parent!.GameObject;

        var clash = Strip(shade, "Remap Clash", new Modal { Cancel = dialog.CancelChange });
        dialog.ClashLine = UiKit.Text(clash, "Clash Line", "", 24, UiRect.Centered(-230, 0, 520, 60), Palette.Barn, TextAlign.Left, bold: true);
        dialog.SwapButton = UiKit.Button(clash, "Remap Swap", "Swap", UiRect.Centered(110, 0, 140, 48), dialog.SwapChosen, ButtonStyle.Green, 24);
        UiKit.Button(clash, "Remap Keep Both", "Keep both", UiRect.Centered(265, 0, 150, 48), dialog.KeepBoth, ButtonStyle.Secondary, 24);
        UiKit.Button(clash, "Remap Cancel", "Cancel", UiRect.Centered(420, 0, 140, 48), dialog.CancelChange, ButtonStyle.Secondary, 24);
        dialog.ClashStrip = clash.Transform.Parent!.GameObject;

        shade.SetActive(false);
        return dialog;
    }

    /// <summary>A hidden dialog of its own over the whole card that shows only a strip at the card's foot; returns the strip.</summary>
    private static GameObject Strip(GameObject shade, string name, Modal modal)
    {
        var cover = UiKit.Panel(shade, name, UiRect.Centered(0, 0, Width, Height), Palette.Soil.WithAlpha(0.08f), 0.05f).GameObject;
        cover.AddComponent(modal);
        var strip = UiKit.Panel(cover, "Strip", UiRect.Centered(0, Height / 2 - 54, Width - 20, 96), Palette.Wheat, 0.2f, 3f).GameObject;
        cover.SetActive(false);
        return strip;
    }
}
