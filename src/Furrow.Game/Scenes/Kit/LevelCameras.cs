using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ambience;
using Furrow.Game.Driving;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// A level's three cameras: the walking camera behind the farmer, the driving camera over it (off
/// until the farmer boards) and the finish camera over both (off until the finish), which circles the
/// selected tractor.
/// </summary>
public static class LevelCameras
{
    /// <summary>The built cameras; the crew points the walking and driving ones at the selected farmer and tractor.</summary>
    public sealed record Parts(GameObject Walk, GameObject Drive, Camera DriveCamera, GameObject Finish, OrbitSelected Orbit);

    /// <summary>Builds the three cameras, seeing <paramref name="farClip"/> metres.</summary>
    public static Parts Build(Scene scene, float farClip = 300f)
    {
        var walk = scene.Create("Walk Camera");
        walk.AddComponent(new Camera { FieldOfView = 55, FarClip = farClip });
        walk.AddComponent(new DrivingCamera { distance = 5.5f, height = 2.6f, lookHeight = 1.3f, switchable = false, avoidBodies = true });
        walk.AddComponent(new CalmDrivingView());
        var drive = scene.Create("Drive Camera");
        var driveCamera = drive.AddComponent(new Camera { FieldOfView = 55, FarClip = farClip, Depth = 1 });
        drive.AddComponent(new DrivingCamera { cabinEye = new Vector3(0, 2.5f, -0.5f) });
        drive.AddComponent(new CameraChoice());
        drive.AddComponent(new ReverseViewSwitch());
        drive.AddComponent(new CalmDrivingView());
        drive.SetActive(false);
        var finish = scene.Create("Finish Camera");
        finish.AddComponent(new Camera { FieldOfView = 50, FarClip = farClip, Depth = 2 });
        var orbit = finish.AddComponent(new OrbitSelected());
        finish.SetActive(false);
        return new Parts(walk, drive, driveCamera, finish, orbit);
    }
}
