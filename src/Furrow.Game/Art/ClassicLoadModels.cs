using Furrow.Engine.Scenes;


namespace Furrow.Game.Art;

/// <summary>Placeholder until the load models land: each load as the trolley's crates.</summary>
public static class ClassicLoadModels
{
    public static GameObject Build(GameObject parent, ClassicLoad load, int seed = 0)
    {
        var root = parent.Scene.Create("Model " + load, parent);
        ModelKit.Box(root, "Crate", WorldPalette.Wood, new(0, 0.4f, 0), new(1.2f, 0.8f, 1.2f));
        return root;
    }
}
