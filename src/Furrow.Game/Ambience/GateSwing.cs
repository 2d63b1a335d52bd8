using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Swings a gate leaf open about its hinge (the object's own vertical axis) once its animation
/// controller is enabled: <see cref="openDegrees"/> over <see cref="seconds"/> of game time, easing
/// in and out, then it stands open. While the controller is disabled the leaf holds its pose.
/// </summary>
public sealed class GateSwing : Component, IUpdate
{
    /// <summary>The controller that starts the swing.</summary>
    public Animator? animator;

    /// <summary>How far the leaf opens, degrees about the vertical (the sign picks the way).</summary>
    public float openDegrees = 100f;

    /// <summary>Seconds from shut to open.</summary>
    public float seconds = 0.9f;

    private Quaternion _shut;
    private float _t;

    /// <summary>How far open the leaf is, 0 shut to 1 open.</summary>
    public float Opened => seconds <= 0f ? 1f : Math.Clamp(_t / seconds, 0f, 1f);

    /// <summary>Called once when loaded: remembers the shut pose.</summary>
    protected override void Awake() => _shut = Transform.LocalRotation;

    /// <summary>Called every frame: advances the swing while the controller runs.</summary>
    public void Update()
    {
        if (animator is not { Enabled: true } || Opened >= 1f) return;
        _t += Clock.DeltaTime;
        var k = Opened;
        var eased = k * k * (3f - 2f * k);
        Transform.LocalRotation = _shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, openDegrees * eased * MathF.PI / 180f);
    }
}
