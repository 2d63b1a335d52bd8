using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>The game's skies by name, and the one place a scene's sky, fog and sun are set.</summary>
public static class Atmospheres
{
    private static readonly Color BlueTop = Color.Hex("4F8FD6");
    private static readonly Color PaleHorizon = Color.Hex("CFE3EE");

    private static readonly AtmospherePreset FarmSky = new(BlueTop, PaleHorizon, WorldPalette.GrassDark,
        new Color(0.46f, 0.48f, 0.52f), 70f, 330f, new Vector3(48, 35, 0), 1.05f, 1f);

    private static readonly SceneEnvironment Defaults = new();

    /// <summary>The preset called <paramref name="name"/>.</summary>
    public static AtmospherePreset Of(Atmosphere name) => name switch
    {
        Atmosphere.Sunrise => FarmSky with { SkyTop = Color.Hex("6A9BD8"), SkyHorizon = Color.Hex("F7D9A8") },
        Atmosphere.WarmAfternoon => FarmSky with { SkyHorizon = Color.Hex("F3DDB5") },
        Atmosphere.LevelDay => FarmSky with { Ground = Defaults.Ground, Ambient = Defaults.Ambient, FogStart = 60f, FogEnd = 260f, SunAngles = new Vector3(50, 35, 0) },
        // The dark field green of the menus behind a screen of UI.
        Atmosphere.Screen => FarmSky with { UiOnly = true, Background = Color.Hex("1E3F27") },
        _ => FarmSky,
    };

    /// <summary>
    /// Gives <paramref name="scene"/> the sky called <paramref name="name"/>: its environment, and for
    /// a world scene a sun object (returned; null for a screen of UI).
    /// </summary>
    public static GameObject? Apply(Scene scene, Atmosphere name)
    {
        var a = Of(name);
        var env = scene.Environment;
        env.SkyTop = a.SkyTop;
        env.SkyHorizon = a.SkyHorizon;
        env.Ground = a.Ground;
        env.Ambient = a.Ambient;
        env.FogStart = a.FogStart;
        env.FogEnd = a.FogEnd;
        env.ShadowStrength = a.ShadowStrength;
        env.UiOnly = a.UiOnly;
        if (a.UiOnly)
        {
            env.Background = a.Background;
            return null;
        }

        var sun = scene.Create("Sun").At(Vector3.Zero, a.SunAngles);
        sun.AddComponent(new DirectionalLight { Intensity = a.SunIntensity });
        return sun;
    }
}
