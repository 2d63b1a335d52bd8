using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The tubewell: a pump house whose pump the tractor drives by a belt, the water that falls from its
/// outlet into a channel and runs along it, and five vegetable beds the channel fills one by one.
/// Built with its trigger in front of the pump house, where the tractor parks.
/// </summary>
public static class TubewellStation
{
    /// <summary>
    /// The built tubewell. <see cref="Trigger"/> is tagged "tweltriger". Every piece of the pumping's
    /// story but <see cref="Poli"/> starts switched off; <see cref="WaterAnimation"/> starts disabled.
    /// <see cref="CameraPose"/> is where the pump house's camera stands and looks;
    /// <see cref="ParkPose"/> is where the tractor stands parked at the well.
    /// </summary>
    public sealed record Parts(
        GameObject Root,
        GameObject Trigger,
        GameObject Poli,
        GameObject chotipoli,
        GameObject baripoli,
        GameObject Shafit,
        GameObject waterfall,
        GameObject waterfallN,
        GameObject watera1st,
        GameObject waterlast,
        GameObject[] Beds,
        Animator WaterAnimation,
        GameObject CameraPose,
        GameObject ParkPose);

    /// <summary>Builds the tubewell under <paramref name="parent"/> with its trigger at world point <paramref name="at"/>, the tractor driving in facing <paramref name="heading"/> degrees.</summary>
    public static Parts Build(Scene scene, GameObject parent, Vector3 at, float heading)
    {
        var root = scene.Create("Tubewell", parent);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, heading, 0);
        var trigger = scene.Create("Tubewell Trigger", root);
        trigger.Tag = Tags.TubewellTrigger;
        trigger.AddComponent(new BoxCollider { size = new Vector2(8f, 8f), isTrigger = true });
        GameObject Piece(string name, Vector3 p, bool on = false)
        {
            var o = scene.Create(name, root);
            ModelKit.Box(o, name + " Look", WorldPalette.White, p, new Vector3(0.5f));
            o.SetActive(on);
            return o;
        }

        var beds = Enumerable.Range(0, 5).Select(i => Piece(i == 0 ? "Cube1" : "cube" + (i + 1), new Vector3(10, 0.1f, i * 3f))).ToArray();
        var anim = root.AddComponent(new Animator { Enabled = false });
        var cam = scene.Create("Tubewell Camera Pose", root);
        cam.Transform.LocalPosition = new Vector3(-10, 6, -10);
        cam.Transform.Rotation = Ambience.Look.Along(at - cam.Transform.Position);
        var park = scene.Create("Tubewell Park Pose", root);
        return new Parts(root, trigger, Piece("Poli", new(5, 1, 0), true), Piece("chotipoli", new(5, 1, 1)), Piece("baripoli", new(5, 2, 1)),
            Piece("Shafit", new(3, 1, 0)), Piece("waterfall", new(6, 1, 3)), Piece("waterfallN", new(6, 0.5f, 3)), Piece("watera1st", new(8, 0, 3)),
            Piece("waterlast", new(9, 0, 8)), beds, anim, cam, park);
    }
}
