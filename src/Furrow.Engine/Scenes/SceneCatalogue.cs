namespace Furrow.Engine.Scenes;

/// <summary>The scenes of the build, in build order. Index 0 opens the game.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneDefinition> _scenes = new();

    /// <summary>Adds a scene at the end of the build order.</summary>
    public SceneCatalogue Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"Scene '{scene.Name}' is in the build twice.");
        _scenes.Add(scene);
        return this;
    }

    /// <summary>The number of scenes in the build.</summary>
    public int Count => _scenes.Count;

    /// <summary>The scene at a build index.</summary>
    public SceneDefinition this[int index] => _scenes[index];

    /// <summary>The names in build order.</summary>
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    /// <summary>The build index of the scene with exactly this name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i].Name == name) return i;
        }

        return -1;
    }
}
