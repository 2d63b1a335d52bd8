using Furrow.Engine.Scenes;

namespace Furrow.Engine.Hosting;

/// <summary>A system stepped with every fixed step of game time (physics), after the components' fixed steps.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances the system by <paramref name="dt"/> seconds of game time in <paramref name="scene"/>.</summary>
    void Step(Scene scene, float dt);

    /// <summary>The scene was replaced: forget everything of the old one.</summary>
    void Reset();
}
