using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// The shared frame of the procedural pose drivers (<see cref="Spin"/>, <see cref="Oscillate"/>,
/// <see cref="Spray"/>): each frame it reads its <see cref="Animator"/> and, while that is enabled,
/// advances its parts by the step of game time scaled by the animator's speed. A disabled animator,
/// or a game clock stopped at time scale 0, leaves every part where it is. With a
/// <see cref="parameter"/> named, the driver runs its parts only while that boolean is true and lets
/// them rest otherwise; without one, an enabled animator is enough.
/// </summary>
public abstract class PoseDriver : Component, IUpdate
{
    /// <summary>The animator it reads; the one on this object when null.</summary>
    public Animator? animator;

    /// <summary>The boolean parameter that switches the motion on; null to run whenever the animator is enabled.</summary>
    public string? parameter;

    /// <summary>Called every frame: advances the parts by game time while the animator lets it.</summary>
    public void Update()
    {
        var anim = animator ??= GameObject.GetComponent<Animator>();
        if (anim is null || !anim.IsActiveAndEnabled) return;
        var dt = Clock.DeltaTime * anim.speed;
        if (dt <= 0f) return;
        Drive(dt, parameter is null || anim.GetBool(parameter));
    }

    /// <summary>Advances the parts by <paramref name="dt"/> seconds; <paramref name="on"/> false asks them to rest.</summary>
    protected abstract void Drive(float dt, bool on);
}
