using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>
/// The garage: a turntable in the showroom carrying the tractors (one shown at a time), and the
/// panel round it with the name, price, arrows, buy and select buttons, paints and the two messages.
/// </summary>
public static class GaragePanel
{
    private const float CardWidth = 340f;

    /// <summary>How far the card's centre stands in from the screen's right edge.</summary>
    private const float CardRight = 200f;

    /// <summary>Where the card's top stands, from the screen's middle (up is negative).</summary>
    private const float CardTop = -190f;

    /// <summary>
    /// Builds the showroom and the panel; returns the panel (inactive until opened). The camera's shot
    /// of each tractor, framed whole in the middle the widgets leave clear, goes into <paramref name="shots"/>.
    /// </summary>
    public static GameObject Build(Scene scene, GameObject canvas, MySelection menu, GameObject modesPanel, List<(Vector3 Eye, Vector3 Target)> shots, float fieldOfView)
    {
        var turntable = GarageShowroom.Build(scene);

        var garage = UiKit.Group(canvas, "Garage", UiRect.Fill());
        var g = garage.AddComponent(new garageDP { grage = garage, modes = modesPanel, tractor1_Mat = TractorPaint.Tractor1 });
        g.tractor1_Tex.AddRange(TractorPaint.Textures);

        var head = UiKit.Panel(garage, "Header", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(420, 70)), Palette.Field, 0.45f, 4f);
        UiKit.Text(head.GameObject, "Heading", "Garage", 40, UiRect.Fill(), Palette.Cream, bold: true);

        var tractors = TractorCatalogue.Garage;
        for (var i = 0; i < tractors.Count; i++)
        {
            var model = TractorModel.Build(scene, "Garage " + tractors[i].Name, tractors[i].Look, turntable);
            model.Transform.LocalPosition = new Vector3(0, 0.22f, 0);
            model.SetActive(i == 0);
            g.Vehicle.Add(model);
            g.VehiclePrice.Add(tractors[i].Price);
            shots.Add(GarageFraming.Frame(model, GarageShowroom.Stage, GarageShowroom.CameraHeading, fieldOfView));

            // The tractor's card stands right of the stage, clear of the middle where the tractor turns.
            var height = i == 0 ? 300f : 140f;
            var caption = UiKit.Panel(garage, "Caption " + i, UiRect.At(new Vector2(1, 0.5f), new Vector2(-CardRight, CardTop + height / 2f), new Vector2(CardWidth, height)), Palette.Cream.WithAlpha(0.95f), 0.12f, 3f).GameObject;
            UiKit.Text(caption, "Name", tractors[i].Name, 38, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(CardWidth - 20, 48)), bold: true);
            UiKit.Text(caption, "Blurb", Wrap(tractors[i].Caption), 21, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(CardWidth - 20, 60)));
            if (i == 0) PaintButtons(caption, g);
            caption.SetActive(i == 0);
            g.FlgTextALL.Add(caption);
        }

        var pricePlate = UiKit.Panel(garage, "Price Plate", UiRect.At(new Vector2(1, 0.5f), new Vector2(-CardRight, CardTop - 42), new Vector2(260, 54)), Palette.Soil.WithAlpha(0.92f), 0.5f, 3f, Palette.Wheat).GameObject;
        g.price = UiKit.Text(pricePlate, "Price", "Owned", 30, UiRect.Fill(), Palette.Wheat, bold: true);

        var coins = MenuKit.CoinChip(garage);
        coins.GameObject.Transform.Parent!.GameObject.Name = "Garage Coins";
        g.totalCoins = coins;

        // One row under the stage: browse left, leave, buy or drive, browse right.
        var row = new Vector2(0.5f, 1);
        g.BtnLeft = UiKit.Button(garage, "Garage Left", "<", UiRect.At(row, new Vector2(-330, -55), new Vector2(90, 64)), g.Left_Dp, ButtonStyle.Primary, 48).GameObject;
        g.BtnRight = UiKit.Button(garage, "Garage Right", ">", UiRect.At(row, new Vector2(330, -55), new Vector2(90, 64)), g.Right_DP, ButtonStyle.Primary, 48).GameObject;
        g.BtnLeft.SetActive(false);

        g.buyButton = UiKit.Button(garage, "Buy", "Buy", UiRect.At(row, new Vector2(110, -55), new Vector2(200, 64)), g.Buy_DP, ButtonStyle.Green).GameObject;
        g.selectButton = UiKit.Button(garage, "Select", "Drive it", UiRect.At(row, new Vector2(110, -55), new Vector2(200, 64)), g.SelectVehicle_Dp, ButtonStyle.Green).GameObject;
        UiKit.Button(garage, "Garage Back", "Back", UiRect.At(row, new Vector2(-110, -55), new Vector2(200, 64)), () => menu.ButtonFunction(0), ButtonStyle.Secondary);

        g.Panel.Add(MenuKit.Message(garage, "Short Message", "Not enough coins", "Win more levels to earn coins:\nevery win pays 500.", g.Ok_Dp));
        g.Panel.Add(MenuKit.Message(garage, "Bought Message", "It's yours!", "The new tractor waits in the garage.\nPress Drive it to take it out.", g.Ok_Dp));
        garage.SetActive(false);
        return garage;
    }

    /// <summary>The paint choices, one under another at the foot of the first tractor's card, each name on a plate so it reads on its own paint.</summary>
    private static void PaintButtons(GameObject caption, garageDP g)
    {
        UiKit.Text(caption, "Paint Heading", "Paint", 20, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(CardWidth - 20, 26)), Palette.Soil, bold: true);
        for (var p = 0; p < TractorPaint.Names.Length; p++)
        {
            var paint = p;
            var b = UiKit.Button(caption, "Paint " + TractorPaint.Names[p], "",
                UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 176 + p * 46f), new Vector2(CardWidth - 60, 40)), () => g.tectot1Texture(paint), ButtonStyle.Secondary, 22);
            b.TargetGraphic!.Sprite = new Sprite(TractorPaint.Textures[p]);
            var plate = UiKit.Panel(b.GameObject, "Plate", UiRect.Centered(0, 0, 130, 28), Palette.Cream.WithAlpha(0.92f), 0.5f, 2f, Palette.Soil);
            plate.RaycastTarget = false;
            UiKit.Text(plate.GameObject, "Name", TractorPaint.Names[p], 20, UiRect.Fill(), Palette.Soil, bold: true);
        }
    }

    /// <summary>Breaks a caption into two lines at the space nearest its middle, to fit the card.</summary>
    private static string Wrap(string line)
    {
        if (line.Length < 26) return line;
        var mid = line.Length / 2;
        for (var d = 0; d < mid; d++)
        {
            if (line[mid + d] == ' ') return line[..(mid + d)] + "\n" + line[(mid + d + 1)..];
            if (line[mid - d] == ' ') return line[..(mid - d)] + "\n" + line[(mid - d + 1)..];
        }

        return line;
    }
}
