using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// A village fuel station: a concrete forecourt under a canopy on four pillars, the pump island to the
/// right of the lane, the kiosk to its left, the tall price sign by the road before it, and the lit
/// "FULL" board and finish flag that show when the tank is full. The lane runs straight through along
/// the station's +z; everything solid stands well clear of it.
/// </summary>
public static class FuelStation
{
    /// <summary>How wide and deep the forecourt's trigger is, metres (across and along the lane).</summary>
    public static readonly Vector2 TriggerSize = new(8f, 8f);

    /// <summary>How long the pump's display takes to count up, seconds: the tank's fill.</summary>
    public const float FillSeconds = 5f;

    /// <summary>
    /// The ground the station takes, as boxes (centre, size) in its own frame (x across the lane, z along
    /// it, the trigger's centre at the origin): the apron with the canopy, the pumps and the kiosk, and
    /// the sign by the road. The world's scenery keeps off them.
    /// </summary>
    public static readonly (Vector2 Center, Vector2 Size)[] Footprint =
    [
        (new Vector2(-0.75f, -3f), new Vector2(23f, 23f)),
        (new Vector2(-9f, -17f), new Vector2(3f, 3f)),
    ];

    /// <summary>Where the pump island stands: right of the lane, level with the tractor's stop.</summary>
    private static readonly Vector2 IslandAt = new(4.6f, -3f);

    /// <summary>
    /// The built station. <see cref="Trigger"/> (tagged "fueltriger") is the forecourt.
    /// <see cref="Filling"/> (the hose at the tractor and the pump's running display) starts off; the
    /// scene shows it while the tank fills. <see cref="FinishPoint"/> (the lit "full" sign over the
    /// forecourt) starts off.
    /// </summary>
    public sealed record Parts(GameObject Root, GameObject Trigger, GameObject Filling, GameObject FinishPoint);

    /// <summary>Builds the station under <paramref name="parent"/> with its forecourt at world point <paramref name="at"/>, the tractor driving in facing <paramref name="heading"/> degrees.</summary>
    public static Parts Build(Scene scene, GameObject parent, Vector3 at, float heading)
    {
        var root = scene.Create("Fuel Station", parent);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, heading, 0);

        var trigger = scene.Create("Fuel Forecourt", root);
        trigger.Tag = Tags.FuelTrigger;
        trigger.AddComponent(new BoxCollider { size = TriggerSize, isTrigger = true });

        FuelForecourt.Apron(root, new Vector2(-0.75f, -3f), new Vector2(22.5f, 22f), -1.5f);
        FuelForecourt.Canopy(root, new Vector2(-6.5f, -9.5f), new Vector2(8.5f, 3.5f), 5f, 0.6f);
        FuelPumps.Island(root, IslandAt, 0f);
        FuelForecourt.Kiosk(root, new Vector2(-10f, -3f));
        FuelForecourt.Sign(root, new Vector2(-9f, -17f));

        var filling = SceneryKit.Node(root, "Filling", IslandAt);
        FuelPumps.Filling(filling, FuelPumps.PumpAt[0], FillSeconds);
        filling.SetActive(false);

        var finish = scene.Create("Tank Full", root);
        FuelForecourt.TankFull(finish, new Vector3(0, 4.1f, 3.2f), new Vector2(-2.2f, 7f));
        finish.SetActive(false);
        return new Parts(root, trigger, filling, finish);
    }
}
