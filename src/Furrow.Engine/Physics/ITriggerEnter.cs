namespace Furrow.Engine.Physics;

/// <summary>A component that wants to know when a collider begins to overlap a trigger volume it takes part in.</summary>
public interface ITriggerEnter
{
    /// <summary>
    /// Called once, after the fixed step in which <paramref name="other"/> began to overlap a trigger
    /// (this object's, or the one this object entered). Components on the collider's object and on the
    /// object of the body it belongs to are called, if they are running. Each collider of a body built
    /// from several makes an overlap of its own, so a tractor of two boxes enters a gate twice.
    /// </summary>
    void OnTriggerEnter(Collider other);
}
