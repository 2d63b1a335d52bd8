using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Missions;

/// <summary>
/// The farmer on foot: he walks his waypoints to the tractor once told to, and the moment the player
/// takes over (WASD, arrows, the pad's stick or the on-screen joystick) he walks where he is led
/// instead. While on his waypoints his body is carried along; under the player it is pushed and
/// walls stop it.
/// </summary>
public sealed class FarmerOnFoot : Component, IUpdate
{
    public WaypointFollower? Follower;
    public FootController? Foot;
    public Rigidbody? Body;

    protected override void Start()
    {
        if (Foot is not null) Foot.Enabled = true;
        if (Body is not null) Body.isKinematic = false;
    }

    public void Update()
    {
        if (Follower is null || Foot is null || Body is null) return;
        if (Follower.Enabled)
        {
            var led = Input.IsDown(InputAction.Throttle) || Input.IsDown(InputAction.Brake) || Input.IsDown(InputAction.SteerLeft)
                || Input.IsDown(InputAction.SteerRight) || Foot.Joystick.LengthSquared() > 0.01f;
            if (led)
            {
                Follower.Enabled = false;
                Foot.Enabled = true;
                Body.isKinematic = false;
            }
            else
            {
                Foot.Enabled = false;
                Body.isKinematic = true;
            }
        }
    }
}
