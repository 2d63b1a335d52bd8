using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>Placeholder until the tank trailer lands: the trolley with a water level.</summary>
public static class WaterTankRig
{
    public static Trailer Build(Scene scene, string name)
    {
        var t = TractorRig.Trolley(scene, name);
        scene.Create("Water Level", t.GameObject).Transform.LocalPosition = new System.Numerics.Vector3(0, 1.1f, 0);
        return t;
    }
}
