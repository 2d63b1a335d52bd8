namespace Furrow.Engine.Scenes;

/// <summary>A component that takes a step with every fixed physics step (60 per second of game time).</summary>
public interface IFixedUpdate
{
    /// <summary>Called before each fixed physics step while the component runs.</summary>
    void FixedUpdate();
}
