using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// Poses a figure's limbs procedurally: while its <see cref="Animator"/>'s <see cref="parameter"/>
/// ("walk") is true the legs swing about their local x axes in opposition, the arms against the legs,
/// and the body bobs twice per stride, the phase advancing with game time; when false the limbs settle
/// back to the pose they had when loaded (standing). Any limb may be left out.
/// </summary>
public sealed class WalkCycle : Component, IUpdate
{
    private readonly Quaternion[] _rest = new Quaternion[4];
    private Vector3 _bodyRest;
    private float _weight;

    /// <summary>The animator whose parameter it reads; the one on this object when null.</summary>
    public Animator? animator;

    /// <summary>The boolean parameter that means walking.</summary>
    public string parameter = "walk";

    /// <summary>Limbs, each optional.</summary>
    public GameObject? leftLeg, rightLeg, leftArm, rightArm, body;

    /// <summary>How far the legs swing either way, degrees.</summary>
    public float strideDegrees = 28f;

    /// <summary>How far the arms swing either way, degrees.</summary>
    public float armDegrees = 22f;

    /// <summary>Full strides (left and right step) per second of game time.</summary>
    public float stridesPerSecond = 0.9f;

    /// <summary>How high the body bobs, metres.</summary>
    public float bob = 0.04f;

    /// <summary>Seconds to blend between standing and walking.</summary>
    public float settleTime = 0.15f;

    /// <summary>The stride's phase in radians, advancing while walking.</summary>
    public float Phase { get; private set; }

    /// <summary>How much of the walk shows, 0 standing to 1 walking.</summary>
    public float Weight => _weight;

    /// <summary>Called once when loaded: remembers the standing pose.</summary>
    protected internal override void Awake()
    {
        _rest[0] = leftLeg?.Transform.LocalRotation ?? Quaternion.Identity;
        _rest[1] = rightLeg?.Transform.LocalRotation ?? Quaternion.Identity;
        _rest[2] = leftArm?.Transform.LocalRotation ?? Quaternion.Identity;
        _rest[3] = rightArm?.Transform.LocalRotation ?? Quaternion.Identity;
        _bodyRest = body?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Called every frame: advances the stride by game time and poses the limbs.</summary>
    public void Update()
    {
        var anim = animator ?? GameObject.GetComponent<Animator>();
        if (anim is null || !anim.IsActiveAndEnabled) return;
        var dt = Clock.DeltaTime * anim.speed;
        if (dt <= 0f) return;
        var walking = anim.GetBool(parameter);
        var blend = settleTime > 0f ? dt / settleTime : 1f;
        _weight = Math.Clamp(_weight + (walking ? blend : -blend), 0f, 1f);
        if (_weight > 0f) Phase = (Phase + MathF.Tau * stridesPerSecond * dt) % MathF.Tau;
        else Phase = 0f;

        var swing = MathF.Sin(Phase) * _weight;
        const float deg = MathF.PI / 180f;
        Pose(leftLeg, 0, swing * strideDegrees * deg);
        Pose(rightLeg, 1, -swing * strideDegrees * deg);
        Pose(leftArm, 2, -swing * armDegrees * deg);
        Pose(rightArm, 3, swing * armDegrees * deg);
        if (body is not null) body.Transform.LocalPosition = _bodyRest + new Vector3(0, bob * MathF.Abs(MathF.Sin(Phase)) * _weight, 0);
    }

    private void Pose(GameObject? limb, int index, float angle)
    {
        if (limb is null) return;
        limb.Transform.LocalRotation = _rest[index] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }
}
