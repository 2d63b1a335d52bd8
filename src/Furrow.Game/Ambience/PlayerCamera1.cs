using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Holds a camera's orientation in the world at three set angles: every frame, after everything else
/// has moved, the camera's world rotation is put back to them, so whatever carries the camera changes
/// where it is but never where it looks. It also shows or hides the pointer for the scene.
/// </summary>
public sealed class PlayerCamera1 : Component, ILateUpdate
{
    /// <summary>Degrees to radians, as the angles are read.</summary>
    private const float ToRadians = 0.017453292f;

    /// <summary>Heading: degrees about the world's vertical axis.</summary>
    public float xSmooth;

    /// <summary>Pitch: degrees about the horizontal axis.</summary>
    public float ySmooth;

    /// <summary>Roll: degrees about the forward axis.</summary>
    public float zSmooth;

    /// <summary>Whether the pointer shows while the scene runs.</summary>
    public bool visibleMouseCursor = true;

    private Quaternion rotation = Quaternion.Identity;

    /// <summary>The orientation applied in the latest frame.</summary>
    public Quaternion Applied => rotation;

    protected override void Start() => App.CursorVisible = visibleMouseCursor;

    public void LateUpdate()
    {
        // Roll first, then pitch, then heading.
        rotation = Quaternion.CreateFromYawPitchRoll(xSmooth * ToRadians, ySmooth * ToRadians, zSmooth * ToRadians);
        Transform.Rotation = rotation;
    }
}
