using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>
/// Calms the driving camera on its object while the player has reduced motion on: the view no longer
/// swings its aim ahead along the way the vehicle slides at speed (it looks a fixed distance ahead of
/// the bonnet), and it swings round behind a turning vehicle in half the time, so the tractor stays
/// put on the screen instead of drifting across it. Turning the option off gives the level's own
/// settings back; it holds from the next frame when changed in a level's settings.
/// </summary>
public sealed class CalmDrivingView : Component, IUpdate
{
    /// <summary>The share of its usual swing time the camera takes under reduced motion.</summary>
    public const float CalmSwing = 0.5f;

    private DrivingCamera? _camera;
    private float _lookAheadTime;
    private float _followTime;
    private bool _calm;

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = GameObject.GetComponent<DrivingCamera>();
        if (_camera is null) return;
        _lookAheadTime = _camera.lookAheadTime;
        _followTime = _camera.followTime;
    }

    /// <summary>Called every frame before the camera places itself: follows the option.</summary>
    public void Update()
    {
        if (_camera is null) return;
        var calm = AccessOptions.IsOn(Store, AccessOption.ReducedMotion);
        if (calm == _calm) return;
        _calm = calm;
        _camera.lookAheadTime = calm ? 0f : _lookAheadTime;
        _camera.followTime = calm ? _followTime * CalmSwing : _followTime;
    }
}
