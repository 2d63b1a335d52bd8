using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>The "Loading" screen: the game's loading look over a count, and a tip for the road.</summary>
public static class LoadingScene
{
    /// <summary>Tips shown while the count runs.</summary>
    public static string[] Tips => LoadingScreen.Tips;

    public static void Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.Screen);

        var canvas = UiKit.Canvas(scene, "Canvas");
        var (screen, bar, count) = LoadingScreen.Build(canvas, "Background", "Loading", "Count", "0%");
        screen.GetComponent<Image>()!.RaycastTarget = false;
        screen.AddComponent(new FillFromCount { Count = count, Fill = bar });
        scene.Create("Loader").AddComponent(new loadingDP { numberText = count });
    }
}
