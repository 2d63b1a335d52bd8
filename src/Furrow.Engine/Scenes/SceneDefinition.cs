namespace Furrow.Engine.Scenes;

/// <summary>
/// A scene of the build: its name and the builder that fills a new scene with objects. The builder
/// yields its own progress (0 to 1) after each slice of work; an asynchronous load runs one slice per frame.
/// </summary>
public sealed class SceneDefinition
{
    /// <summary>Creates a scene whose builder works in slices.</summary>
    public SceneDefinition(string name, Func<Scene, IEnumerable<float>> build)
    {
        Name = name;
        Build = build;
    }

    /// <summary>The scene's name in the build.</summary>
    public string Name { get; }

    /// <summary>Fills a new scene; each yielded value is the builder's progress after a slice.</summary>
    public Func<Scene, IEnumerable<float>> Build { get; }

    /// <summary>A scene built in one slice.</summary>
    public static SceneDefinition Simple(string name, Action<Scene> build) => new(name, s => OneSlice(s, build));

    private static IEnumerable<float> OneSlice(Scene s, Action<Scene> build)
    {
        build(s);
        yield return 1f;
    }
}
