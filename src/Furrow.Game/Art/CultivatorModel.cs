using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// A tine cultivator: a frame across its working width with a drawbar forward and two staggered rows
/// of sprung tines, and the work it shows when its animator runs it: the tines spring in the soil,
/// one after another along the row, and clods of soil are thrown up behind them. Built at the
/// object's origin facing +Z, tines reaching the ground at y = 0.
/// </summary>
public static class CultivatorModel
{
    private const int Tines = 7;

    /// <summary>Builds the cultivator <paramref name="width"/> wide under <paramref name="parent"/>, worked by <paramref name="animator"/> while its <paramref name="parameter"/> is true (always, when null).</summary>
    public static void Build(GameObject parent, float width, Animator animator, string? parameter)
    {
        ModelKit.Box(parent, "Frame", WorldPalette.SoilDark, new Vector3(0, 0.7f, 0), new Vector3(width, 0.15f, 0.25f));
        ModelKit.Box(parent, "Drawbar", WorldPalette.SoilDark, new Vector3(0, 0.75f, 0.6f), new Vector3(0.2f, 0.12f, 1.2f));
        var tines = new GameObject[Tines];
        for (var i = 0; i < Tines; i++)
        {
            var x = -width / 2 + 0.2f + i * (width - 0.4f) / (Tines - 1);
            tines[i] = ModelKit.Box(parent, "Tine " + (i + 1), WorldPalette.SoilBrown, new Vector3(x, 0.35f, (i % 2) * 0.3f - 0.15f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(20, 0, 0));
        }

        parent.AddComponent(new Oscillate
        {
            animator = animator, parameter = parameter, parts = tines,
            offset = new Vector3(0, 0.07f, 0.05f), swingDegrees = 9f, cyclesPerSecond = 4.5f, phaseStep = 0.9f,
        });
        WorkMotion.Stream(parent, "Soil Spray", new Vector3(0, 0.1f, -0.35f), animator, parameter, ("Clod", 30, WorldPalette.SoilDark, 0.13f),
            new Spray { source = new Vector3(width / 2 - 0.2f, 0, 0.05f), velocity = new Vector3(0, 1.9f, -1.3f), spread = new Vector3(0.5f, 0.6f, 0.5f), lifetime = 0.45f });
    }
}
