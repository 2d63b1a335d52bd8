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
        Atmosphere.MenuFarm => FarmSky with
        {
            SkyTop = Color.Hex("5B96D8"), SkyHorizon = Color.Hex("F6DFB2"), Ambient = new Color(0.54f, 0.5f, 0.46f),
            FogStart = 90f, FogEnd = 360f, SunAngles = new Vector3(38, -40, 0), SunIntensity = 1.1f, ShadowStrength = 0.85f,
        },
        // Lit like a showroom: a strong, even light from above and in front of the stage, so that
        // the paint shows its colour and the shadows only seat the tractor on the floor.
        Atmosphere.Showroom => FarmSky with
        {
            SkyTop = Color.Hex("F3E6CF"), SkyHorizon = Color.Hex("FFF6E6"), Ground = Color.Hex("E2D3BC"), Ambient = new Color(0.64f, 0.61f, 0.56f),
            FogStart = 200f, FogEnd = 600f, SunAngles = new Vector3(46, 200, 0), SunIntensity = 0.75f, ShadowStrength = 0.4f,
        },
        _ => FarmSky,
    };

    /// <summary>
    /// Gives <paramref name="scene"/> the sky called <paramref name="name"/>: its environment, and for
    /// a world scene a sun object (returned; null for a screen of UI).
    /// </summary>
    public static GameObject? Apply(Scene scene, Atmosphere name)
    {
        var a = Of(name);
        Set(scene.Environment, a);
        if (a.UiOnly) return null;

        var sun = scene.Create("Sun").At(Vector3.Zero, a.SunAngles);
        sun.AddComponent(new DirectionalLight { Intensity = a.SunIntensity });
        return sun;
    }

    /// <summary>
    /// Changes a world scene's look to <paramref name="name"/> while it runs (the garage's showroom in
    /// the menu's farm): the environment, and the sun's angle and strength.
    /// </summary>
    public static void Change(Scene scene, GameObject sun, Atmosphere name)
    {
        var a = Of(name);
        Set(scene.Environment, a);
        sun.Transform.EulerAngles = a.SunAngles;
        if (sun.GetComponent<DirectionalLight>() is { } light) light.Intensity = a.SunIntensity;
    }

    private static void Set(SceneEnvironment env, AtmospherePreset a)
    {
        env.SkyTop = a.SkyTop;
        env.SkyHorizon = a.SkyHorizon;
        env.Ground = a.Ground;
        env.Ambient = a.Ambient;
        env.FogStart = a.FogStart;
        env.FogEnd = a.FogEnd;
        env.ShadowStrength = a.ShadowStrength;
        env.UiOnly = a.UiOnly;
        if (a.UiOnly) env.Background = a.Background;
    }
}
