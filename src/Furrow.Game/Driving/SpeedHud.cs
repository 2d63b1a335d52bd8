using System.Globalization;
using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>The speedometer: speed in km/h and the gear (F or R), shown while the level's interface is.</summary>
public sealed class SpeedHud : Component, IUpdate
{
    public VehicleController? Vehicle;

    /// <summary>The level's tractors by garage index: the selected one is shown when no vehicle is set.</summary>
    public List<VehicleController> Vehicles = new();

    public Label? Speed;
    public Label? Gear;

    /// <summary>The dial itself.</summary>
    public GameObject? Dial;

    /// <summary>The level's in-level interface: the dial shows only while it does (not at the finish or behind a panel).</summary>
    public GameObject? ShowWith;
    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private int _shown = -1;

    /// <summary>Builds the dial (bottom centre of <paramref name="parent"/>) and its component (on the parent), for <paramref name="vehicle"/> or the selected one of <see cref="Vehicles"/>.</summary>
    public static SpeedHud Build(GameObject parent, VehicleController? vehicle = null, GameObject? showWith = null)
    {
        var dial = UiKit.Panel(parent, "Speedometer", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(170, 90)), Palette.Soil.WithAlpha(0.8f), 0.3f, 3f, Palette.Wheat).GameObject;
        var speed = UiKit.Text(dial, "Speed", "0", 44, UiRect.At(new Vector2(0.5f, 0), new Vector2(-14, 38), new Vector2(100, 50)), Palette.Cream, bold: true);
        UiKit.Text(dial, "Unit", "km/h", 18, UiRect.At(new Vector2(0.5f, 1), new Vector2(-14, -14), new Vector2(100, 20)), Palette.Wheat);
        var gear = UiKit.Text(dial, "Gear", "F", 30, UiRect.At(new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(36, 40)), Palette.Wheat, bold: true);
        return parent.AddComponent(new SpeedHud { Vehicle = vehicle, Speed = speed, Gear = gear, Dial = dial, ShowWith = showWith });
    }

    protected override void Start()
    {
        if (Vehicle is null && Vehicles.Count > 0) Vehicle = Vehicles[Math.Clamp(RunState.VehicleIndex, 0, Vehicles.Count - 1)];
    }

    public void Update()
    {
        var shown = ShowWith is null || ShowWith.ActiveInHierarchy;
        if (Dial is not null && Dial.ActiveSelf != shown) Dial.SetActive(shown);
        if (Vehicle is null) return;
        var kmh = (int)MathF.Round(MathF.Abs(Vehicle.SpeedKmh));
        if (kmh != _shown && Speed is not null)
        {
            _shown = kmh;
            Speed.Text = Numbers[Math.Min(kmh, Numbers.Length - 1)];
        }

        if (Gear is not null) Gear.Text = Vehicle.Gear == Furrow.Engine.Vehicles.Gear.Reverse ? "R" : "F";
    }
}
