using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;

namespace Furrow.Game.Driving;

/// <summary>The water-tank trailer as a hitchable machine: hitched the way the trolley is, at the same drawbar.</summary>
public static class WaterTankRig
{
    /// <summary>Builds the tank trailer with its body, box and drawbar, ready to be hitched; empty until its water is put in.</summary>
    public static Trailer Build(Scene scene, string name)
    {
        var root = WaterTankModel.Build(scene, name);
        // The trolley's body and box, so the tank tows and turns as the trolley does on every errand.
        root.AddComponent(new Rigidbody { mass = 1200f, drag = 0.01f, angularDrag = 0.5f });
        root.AddComponent(new BoxCollider { size = new Vector2(2.2f, 3.5f) });
        return root.AddComponent(new Trailer { drawbar = new Vector3(0, 0, 2.9f) });
    }
}
