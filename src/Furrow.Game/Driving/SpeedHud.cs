using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>The speedometer: speed in km/h and the gear (F or R).</summary>
public sealed class SpeedHud : Component, IUpdate
{
    public VehicleController? Vehicle;
    public Label? Speed;
    public Label? Gear;
    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private int _shown = -1;

    public void Update()
    {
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
