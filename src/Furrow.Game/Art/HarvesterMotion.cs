using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// A harvester's work as a player sees it: the reel turns, grain pours from the
/// elevator into the tank and chaff blows out of the spreader at the back, while its animator runs it.
/// Works on a harvester built by <see cref="HarvesterModel"/>.
/// </summary>
public static class HarvesterMotion
{
    /// <summary>Sets <paramref name="harvester"/>'s working parts moving under <paramref name="animator"/>, while its <paramref name="parameter"/> is true (always, when null).</summary>
    public static void Add(GameObject harvester, Animator animator, string? parameter)
    {
        var body = harvester.Transform.Find("Body")!.GameObject;
        var header = body.Transform.Find("Header")!;
        // Turning forward at the top, so the bats sweep the standing crop back onto the cutter bar.
        header.Find("Reel")!.GameObject.AddComponent(new Spin { animator = animator, parameter = parameter, axis = Vector3.UnitX, degreesPerSecond = -150f });

        WorkMotion.Stream(body, "Grain Spout", new Vector3(0.6f, 4.55f, -1.95f), animator, parameter, ("Grain", 16, WorldPalette.CropEar, 0.09f),
            new Spray { source = new Vector3(0.15f, 0, 0.05f), velocity = new Vector3(-0.3f, 0.6f, 1.6f), spread = new Vector3(0.15f, 0.2f, 0.2f), lifetime = 0.45f });
        WorkMotion.Stream(body, "Chaff", new Vector3(0, 0.85f, -3.7f), animator, parameter, ("Chaff", 36, WorldPalette.Wheat, 0.1f),
            new Spray { source = new Vector3(0.8f, 0, 0.05f), velocity = new Vector3(0, 0.9f, -3.2f), spread = new Vector3(1.8f, 0.6f, 0.9f), gravity = 2.5f, lifetime = 1.1f });
    }
}
