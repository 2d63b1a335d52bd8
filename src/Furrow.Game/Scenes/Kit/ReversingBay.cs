using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// A bay marked on the ground to back a trolley into: white lines round a trolley's footprint with room
/// to spare, open at its mouth, a thick stop line at the back, a cross on its centre and a striped post
/// at each back corner. The bay's object stands on its centre facing out of the mouth: a trolley
/// parked in it faces the same way.
/// </summary>
public static class ReversingBay
{
    /// <summary>The bay's inside, width by length, metres.</summary>
    public static readonly Vector2 Size = new(3.4f, 5.2f);

    private const float Line = 0.14f;
    private const float Lift = 0.03f;

    /// <summary>Builds the bay <paramref name="name"/> under <paramref name="parent"/> centred on <paramref name="at"/>, its mouth towards <paramref name="heading"/> degrees.</summary>
    public static GameObject Build(Scene scene, GameObject? parent, string name, Vector3 at, float heading)
    {
        var bay = Markers.Place(scene, parent, name, at, heading);
        var paint = WorldPalette.White;
        var w = Size.X * 0.5f;
        var l = Size.Y * 0.5f;
        ModelKit.Box(bay, "Bay Side L", paint, new(-w, Lift, 0), new(Line, 0.02f, Size.Y));
        ModelKit.Box(bay, "Bay Side R", paint, new(w, Lift, 0), new(Line, 0.02f, Size.Y));
        ModelKit.Box(bay, "Bay Stop Line", paint, new(0, Lift, -l), new(Size.X + Line, 0.02f, 0.35f));
        ModelKit.Box(bay, "Bay Mouth L", paint, new(-w, Lift, l), new(0.6f, 0.02f, Line));
        ModelKit.Box(bay, "Bay Mouth R", paint, new(w, Lift, l), new(0.6f, 0.02f, Line));
        ModelKit.Box(bay, "Bay Centre A", Palette.Wheat, new(0, Lift, 0), new(0.9f, 0.025f, 0.12f), new(0, 45, 0));
        ModelKit.Box(bay, "Bay Centre B", Palette.Wheat, new(0, Lift, 0), new(0.9f, 0.025f, 0.12f), new(0, -45, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            var post = scene.Create("Bay Post", bay);
            post.Transform.LocalPosition = new Vector3(side * (w + 0.45f), 0, -l - 0.3f);
            var pole = Primitives.Cylinder(10);
            for (var band = 0; band < 4; band++)
                ModelKit.Part(post, "Band", pole, band % 2 == 0 ? WorldPalette.White : WorldPalette.BarnRed, new(0, 0.15f + band * 0.3f, 0), new(0.14f, 0.3f, 0.14f));
        }

        return bay;
    }

    /// <summary>The bay's centre on the ground (x, z) and the heading (radians) a trolley parked in it faces.</summary>
    public static (Vector2 Centre, float Heading) Pose(GameObject bay)
    {
        var f = bay.Transform.Forward;
        return (new Vector2(bay.Transform.Position.X, bay.Transform.Position.Z), MathF.Atan2(f.X, f.Z));
    }

    /// <summary>
    /// Puts the rig in front of <paramref name="bay"/> to back into it: the trolley's centre
    /// <paramref name="distance"/> metres out along the bay's centre line, turned <paramref name="bearing"/>
    /// degrees about the bay's centre, its heading <paramref name="angle"/> degrees off the bay's, the
    /// tractor ahead of it in line, hitched and standing.
    /// </summary>
    public static void PlaceRig(GameObject bay, VehicleController tractor, Hitch hitch, Trailer trolley, float distance, float angle, float bearing = 0f)
    {
        var (centre, heading) = Pose(bay);
        var round = heading + bearing * (MathF.PI / 180f);
        var spot = centre + new Vector2(MathF.Sin(round), MathF.Cos(round)) * distance;
        var facing = heading + angle * (MathF.PI / 180f);
        var rotation = Quaternion.CreateFromYawPitchRoll(facing, 0, 0);
        var y = trolley.Transform.Position.Y;
        hitch.Detach();
        trolley.Body.Teleport(new Vector3(spot.X, y, spot.Y), rotation);
        // The tractor's pin on the trolley's drawbar, both facing the same way.
        var drawbar = trolley.WorldDrawbar;
        var pin = Vector3.Transform(hitch.point, rotation);
        var at = drawbar - pin;
        tractor.Body.Teleport(new Vector3(at.X, tractor.Transform.Position.Y, at.Z), rotation);
        tractor.ResetControls();
        hitch.Attach(trolley);
    }
}
