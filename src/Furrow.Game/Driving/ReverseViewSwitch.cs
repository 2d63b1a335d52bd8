using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>Keeps the driving camera on its object turning to the view from behind a backed trolley only while the player has that option on.</summary>
public sealed class ReverseViewSwitch : Component, IUpdate
{
    private DrivingCamera? _camera;
    private ReverseHelp? _help;

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = GameObject.GetComponent<DrivingCamera>();
        _help = ReverseHelp.Of(Host);
    }

    /// <summary>Called every frame: follows the option, so a change on the settings page holds at once.</summary>
    public void Update()
    {
        if (_camera is not null && _help is not null) _camera.reverseView = _help.CameraOn;
    }
}
