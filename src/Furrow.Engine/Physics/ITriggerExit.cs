namespace Furrow.Engine.Physics;

/// <summary>A component that wants to know when a collider stops overlapping a trigger volume it takes part in.</summary>
public interface ITriggerExit
{
    /// <summary>
    /// Called once, after the fixed step in which <paramref name="other"/> moved out of the overlap.
    /// Switching either collider (or its object) off ends the overlap without this call.
    /// </summary>
    void OnTriggerExit(Collider other);
}
