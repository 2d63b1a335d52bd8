namespace Furrow.Engine.Scenes;

/// <summary>A component that takes a step every frame, after input and physics, before routines.</summary>
public interface IUpdate
{
    /// <summary>Called once per frame while the component runs.</summary>
    void Update();
}
