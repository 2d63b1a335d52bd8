using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>A village fuel station: the pump under its canopy, the forecourt the tractor stops on, and the sign that lights when the tank is full.</summary>
public static class FuelStation
{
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
        trigger.AddComponent(new BoxCollider { size = new Vector2(8f, 8f), isTrigger = true });
        ModelKit.Box(root, "Pump", WorldPalette.White, new Vector3(4, 1, 0), new Vector3(0.8f, 2f, 0.6f));
        var filling = scene.Create("Filling", root);
        ModelKit.Box(filling, "Hose", WorldPalette.White, new Vector3(2.5f, 1, 0), new Vector3(2.5f, 0.1f, 0.1f));
        filling.SetActive(false);
        var finish = scene.Create("Tank Full", root);
        ModelKit.Box(finish, "Sign", WorldPalette.White, new Vector3(0, 4, 4), new Vector3(3, 1, 0.2f));
        finish.SetActive(false);
        return new Parts(root, trigger, filling, finish);
    }
}
