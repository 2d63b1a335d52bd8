using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The tubewell: a pump house whose pump the tractor drives by a belt, the water that falls from its
/// outlet into a tank and runs along a channel, and five vegetable beds the channel fills one by one.
/// Built with its trigger in front of the pump house, where the tractor parks; the pump house stands
/// on the tractor's left as it drives in, the channel and the beds beyond it, all off the way in.
/// </summary>
public static class TubewellStation
{
    /// <summary>
    /// The ground the tubewell takes, as boxes (centre x, z and size) in its own space: the tractor
    /// drives in along +z to the origin. The first three are solid (pump house, pump with its bore,
    /// tank); the beds with their channel and the parking place are flat but must be kept clear too.
    /// </summary>
    public static readonly (Vector2 Center, Vector2 Size)[] Footprint =
    [
        (PumpHouse.House.Center, PumpHouse.House.Size + new Vector2(0.7f)),
        PumpHouse.Plinth,
        WaterPieces.Tank,
        (new((WaterPieces.BedFar + WaterPieces.ChannelX + 0.7f) / 2, (WaterPieces.ChannelStart + WaterPieces.ChannelEnd + 0.3f) / 2),
            new(WaterPieces.ChannelX + 0.7f - WaterPieces.BedFar, WaterPieces.ChannelEnd + 0.3f - WaterPieces.ChannelStart)),
        (Vector2.Zero, new(TriggerSize, TriggerSize)),
    ];

    /// <summary>The side of the square trigger the tractor parks in.</summary>
    public const float TriggerSize = 8f;

    /// <summary>Where the pump house's camera stands and the point it looks at, in the tubewell's own space.</summary>
    public static readonly Vector3 CameraAt = new(6f, 11f, -10f), CameraTarget = new(-6f, 0f, 7f);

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
        // The water's animator sits on the root: it also keeps any baking of the level's scenery out of
        // the tubewell, whose switched pieces must stay objects of their own.
        var water = root.AddComponent(new Animator { Enabled = false });

        var still = scene.Create("Tubewell Still", root);
        PumpHouse.BuildStill(still);
        WaterPieces.BuildStill(still);
        StaticMerge.Bake(still);

        var trigger = scene.Create("Tubewell Trigger", root);
        trigger.Tag = Tags.TubewellTrigger;
        trigger.AddComponent(new BoxCollider { size = new Vector2(TriggerSize, TriggerSize), isTrigger = true });

        // The drive: the idle pulley with its belt thrown off, then the pulleys and belt running.
        var poli = Piece(root, "Poli", on: true);
        PumpHouse.Pulley(poli, "Idle pulley", PumpHouse.PumpPulley, PumpHouse.BigPulleyDiameter, null);
        PumpHouse.SlackBelt(poli);
        var choti = Piece(root, "chotipoli");
        PumpHouse.TractorEnd(choti, Running(choti));
        var bari = Piece(root, "baripoli");
        PumpHouse.Pulley(bari, "Big pulley", PumpHouse.PumpPulley, PumpHouse.BigPulleyDiameter, Running(bari));
        var shaft = Piece(root, "Shafit");
        PumpHouse.RunningBelt(shaft, Running(shaft));

        // The water, in the order it comes.
        var fall = Piece(root, "waterfall");
        WaterPieces.Waterfall(fall, water);
        var tank = Piece(root, "waterfallN");
        WaterPieces.TankWaterRising(tank, water);
        var first = Piece(root, "watera1st");
        WaterPieces.ChannelRun(first, WaterPieces.ChannelStart, WaterPieces.FirstStretchEnd, 4.5f);
        var last = Piece(root, "waterlast");
        WaterPieces.ChannelRun(last, WaterPieces.FirstStretchEnd, WaterPieces.ChannelEnd, 1.5f);
        var beds = new GameObject[WaterPieces.BedCount];
        for (var i = 0; i < beds.Length; i++)
        {
            beds[i] = Piece(root, i == 0 ? "Cube1" : "cube" + (i + 1));
            WaterPieces.BedWater(beds[i], i);
        }

        var cam = scene.Create("Tubewell Camera Pose", root);
        cam.Transform.LocalPosition = CameraAt;
        cam.Transform.Rotation = Ambience.Look.Along(root.Transform.TransformPoint(CameraTarget) - cam.Transform.Position);
        var park = scene.Create("Tubewell Park Pose", root);
        return new Parts(root, trigger, poli, choti, bari, shaft, fall, tank, first, last, beds, water, cam, park);
    }

    /// <summary>A piece of the pumping's story: an object of its own, switched off until its moment unless <paramref name="on"/>.</summary>
    private static GameObject Piece(GameObject root, string name, bool on = false)
    {
        var o = root.Scene.Create(name, root);
        o.SetActive(on);
        return o;
    }

    /// <summary>An animator that runs whenever its piece is shown: the drive turns from the moment it is switched on.</summary>
    private static Animator Running(GameObject piece) => piece.AddComponent(new Animator());
}
