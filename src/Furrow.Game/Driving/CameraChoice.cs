using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Driving;

/// <summary>
/// Remembers, for each mode, which view the driving camera on its object shows (chase, cabin or top,
/// cycled with the Camera key) and how far out the mouse wheel has zoomed it, so that the next level
/// of the mode, even after a restart of the game, starts where the player left it. Each change is
/// written to the store at once. A stored value out of range falls back to the default with one log
/// line. The zoom is the camera's own factor on the chase view's distance and height and the top
/// view's height, so the distances a level sets (a hitched trolley's) still hold under it.
/// </summary>
public sealed class CameraChoice : Component, IUpdate
{
    /// <summary>The closest zoom, a factor on the camera's own distance.</summary>
    public const float MinZoom = 0.6f;

    /// <summary>The farthest zoom, a factor on the camera's own distance.</summary>
    public const float MaxZoom = 2f;

    /// <summary>How much one notch of the wheel changes the zoom.</summary>
    public const float ZoomPerNotch = 0.1f;

    private DrivingCamera? _camera;
    private CameraView _view;

    private string ViewKey => StoreKeys.OptCameraView + Scene.Name;

    private string ZoomKey => StoreKeys.OptCameraZoom + Scene.Name;

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = GameObject.GetComponent<DrivingCamera>();
        if (_camera is null) return;
        if (Store.HasKey(ViewKey))
        {
            var v = Store.GetInt(ViewKey);
            if (v is >= (int)CameraView.Chase and <= (int)CameraView.TopDown) _camera.View = (CameraView)v;
            else Log.Warning($"Stored camera view {v} for {Scene.Name} is not a view; the chase view is used.");
        }

        if (Store.HasKey(ZoomKey))
        {
            var z = Store.GetFloat(ZoomKey);
            if (z is >= MinZoom and <= MaxZoom) _camera.zoom = z;
            else Log.Warning($"Stored camera zoom {z} for {Scene.Name} is out of range; the camera's own distance is used.");
        }

        _view = _camera.View;
    }

    /// <summary>Zooms on the wheel while the camera is on, and stores a changed view or zoom at once (the store writes options to disk half a second after
    /// the last change, so a spun wheel costs one write, not one per notch, and no frame waits on the disk).</summary>
    public void Update()
    {
        if (_camera is null || !_camera.Enabled || !GameObject.ActiveInHierarchy) return;
        var wheel = Input.Wheel;
        if (wheel != 0 && _camera.View != CameraView.Cabin)
        {
            // Away from the player brings the camera in, towards the player takes it out.
            var zoom = Math.Clamp(_camera.zoom - wheel * ZoomPerNotch, MinZoom, MaxZoom);
            if (zoom != _camera.zoom)
            {
                _camera.zoom = zoom;
                Store.SetFloat(ZoomKey, zoom);
            }
        }

        if (_camera.View != _view)
        {
            _view = _camera.View;
            Store.SetInt(ViewKey, (int)_view);
        }
    }
}
