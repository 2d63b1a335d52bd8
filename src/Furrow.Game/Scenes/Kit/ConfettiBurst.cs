using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>A burst of confetti that flies up and settles when shown: the effect of a level's end.</summary>
public static class ConfettiBurst
{
    /// <summary>Builds the burst <paramref name="name"/> under <paramref name="parent"/> at world point <paramref name="at"/>, switched off.</summary>
    public static GameObject Build(Scene scene, GameObject parent, string name, Vector3 at)
    {
        var burst = scene.Create(name, parent);
        burst.Transform.Position = at;
        Color[] colours = [Palette.Wheat, Palette.Barn, Palette.Lime, Palette.Sky, Palette.Cream];
        for (var i = 0; i < 24; i++) ModelKit.Box(burst, "Confetti", colours[i % colours.Length], new((i % 5 - 2) * 0.4f, 0.5f, (i / 5 - 2) * 0.4f), new(0.35f, 0.05f, 0.25f));
        burst.AddComponent(new Ambience.Confetti());
        burst.SetActive(false);
        return burst;
    }
}
