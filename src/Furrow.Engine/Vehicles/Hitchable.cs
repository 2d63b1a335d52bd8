using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Something a tractor's <see cref="Hitch"/> can take: a trolley on a drawbar or a mounted implement.
/// It has its own <see cref="Rigidbody"/> (added when missing) and a <see cref="drawbar"/> point that
/// meets the hitch pin.
/// </summary>
public abstract class Hitchable : Component
{
    private Rigidbody? _body;

    /// <summary>The point that meets the hitch pin, in this object's local frame (the front of a trolley's drawbar).</summary>
    public Vector3 drawbar = new(0, 0, 2f);

    /// <summary>The hitch holding it, or null.</summary>
    public Hitch? HitchedTo { get; internal set; }

    /// <summary>Whether a hitch holds it.</summary>
    public bool IsHitched => HitchedTo is not null;

    /// <summary>The drawbar point in the world.</summary>
    public Vector3 WorldDrawbar => Transform.TransformPoint(drawbar);

    /// <summary>Its rigid body.</summary>
    public Rigidbody Body => _body ??= GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent(new Rigidbody());

    /// <summary>How the hitch holds it.</summary>
    internal abstract JointKind Kind { get; }

    /// <summary>Called once when loaded: makes sure it has a body.</summary>
    protected internal override void Awake() => _ = Body;

    /// <summary>Called when it is removed: the hitch lets go.</summary>
    protected internal override void OnDestroy() => HitchedTo?.Detach();

    /// <summary>A copy is not hitched.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (Hitchable)base.CloneForCopy();
        copy.HitchedTo = null;
        copy._body = null;
        return copy;
    }
}
