namespace Furrow.Engine.Scenes;

/// <summary>A component that takes a step every frame after every Update and routine (cameras that follow).</summary>
public interface ILateUpdate
{
    /// <summary>Called once per frame after routines have been resumed.</summary>
    void LateUpdate();
}
