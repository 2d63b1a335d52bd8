using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The developers' demo driver of the cargo mode (only with the autopilot option): it sends the
/// farmer walking, then drives the selected tractor into the trolley, through the checkpoints and
/// to the finish, through the same controls a player uses.
/// </summary>
public sealed class CargoAutopilot : Component, IUpdate
{
    public GameManagecARGODP? Level;
    public CargoGuide? Guide;
    private bool _sentWalking;

    public void Update()
    {
        if (Level is null || Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking)
        {
            _sentWalking = true;
            Level.former();
        }

        var vehicle = Level.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        if (vehicle is null || Guide.Stage == CargoStage.Board || !Level.Ui!.ActiveSelf) return;
        var target = Guide.Target;
        if (target is null)
        {
            vehicle.Input = default;
            return;
        }

        var p = vehicle.Transform.Position;
        var t = target.Transform.Position;
        var to = new Vector2(t.X - p.X, t.Z - p.Z);
        var bearing = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        var error = (bearing - vehicle.Body.Heading + 540f) % 360f - 180f;
        var sharp = MathF.Abs(error) > 35f;
        vehicle.Input = new DriverInput(sharp && vehicle.Speed > 3f ? 0f : 1f, sharp && vehicle.Speed > 6f ? 1f : 0f, Math.Clamp(error / 20f, -1f, 1f), false);
    }
}
