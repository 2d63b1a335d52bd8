using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The dairy: a fenced milk yard the tractor drives into, and beyond its side gate the cow shed where
/// the farmer walks to milk. Built with the yard's trigger at the given point.
/// </summary>
public static class DairyStation
{
    /// <summary>
    /// The built dairy. <see cref="Trigger"/> (tagged "Milk") covers the yard. <see cref="WalkStart"/> is
    /// where the milk walk's farmer appears beside the parked tractor; <see cref="Waypoints"/> lead him
    /// to <see cref="MilkPoint"/> (tagged "MiklPlayer", with a trigger). <see cref="Bucket"/>,
    /// <see cref="Milker"/> (the farmer milking) start off, <see cref="Milking"/> disabled;
    /// <see cref="CameraPose"/> is where the milking camera stands and looks.
    /// </summary>
    public sealed record Parts(
        GameObject Root,
        GameObject Trigger,
        GameObject WalkStart,
        GameObject[] Waypoints,
        GameObject MilkPoint,
        GameObject Bucket,
        GameObject Milker,
        Animator Milking,
        GameObject CameraPose);

    /// <summary>Builds the dairy under <paramref name="parent"/> with its yard's trigger at world point <paramref name="at"/>, the tractor driving in facing <paramref name="heading"/> degrees.</summary>
    public static Parts Build(Scene scene, GameObject parent, Vector3 at, float heading)
    {
        var root = scene.Create("Dairy", parent);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, heading, 0);
        var trigger = scene.Create("Milk Yard", root);
        trigger.Tag = Tags.Milk;
        trigger.AddComponent(new BoxCollider { size = new Vector2(12f, 16f), isTrigger = true });
        GameObject At(string name, Vector3 p)
        {
            var o = scene.Create(name, root);
            o.Transform.LocalPosition = p;
            return o;
        }

        var start = At("Milk Walk Start", new Vector3(-3, 0, 3));
        GameObject[] path = [At("Milk Waypoint 1", new Vector3(-3, 0, 10)), At("Milk Waypoint 2", new Vector3(4, 0, 16))];
        var point = At("Milk Point", new Vector3(4, 0, 18));
        point.Tag = Tags.MiklPlayer;
        point.AddComponent(new BoxCollider { size = new Vector2(1.5f, 1.5f), isTrigger = true });
        var bucket = At("Bucket", new Vector3(5, 0, 19));
        ModelKit.Box(bucket, "Bucket Look", WorldPalette.White, Vector3.Zero, new Vector3(0.4f));
        bucket.SetActive(false);
        var milker = FarmerModel.Build(scene, "Milker", root);
        milker.Transform.LocalPosition = new Vector3(4.5f, 0, 19);
        milker.SetActive(false);
        var anim = root.AddComponent(new Animator { Enabled = false });
        var cam = At("Milking Camera Pose", new Vector3(1, 2.5f, 15));
        cam.Transform.Rotation = Ambience.Look.Along(bucket.Transform.Position - cam.Transform.Position);
        return new Parts(root, trigger, start, path, point, bucket, milker, anim, cam);
    }
}
