/*
 * Loads each listed scene in a test game and compares its live environment with the preset paired
 * with it in the test data. A UI-only preset is settled by its background alone, while the others
 * go on to sky, fog, ambient, shadow strength and the sun.
 */
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// Every scene's sky comes from one named preset: what the renderer reads off the loaded scene (sky,
/// fog, ambient, shadow strength, the sun) is the preset's, with nothing set on top by the scene.
/// </summary>
public class AtmosphereTests
{
    [Theory]
    [InlineData(SceneNames.Splash, Atmosphere.Screen)]
    [InlineData(SceneNames.Loading, Atmosphere.Screen)]
    [InlineData(SceneNames.Video, Atmosphere.Sunrise)]
    [InlineData(SceneNames.Main, Atmosphere.MenuFarm)]
    [InlineData(SceneNames.MySelection, Atmosphere.WarmAfternoon)]
    [InlineData(TestDriveScene.Name, Atmosphere.Farm)]
    [InlineData(LevelScenes.Field, Atmosphere.LevelDay)]
    [InlineData(LevelScenes.Cargo, Atmosphere.LevelDay)]
    public void A_scene_shows_exactly_its_preset_sky(string scene, Atmosphere name)
    {
        using var g = TestGame.At(scene);
        var want = Atmospheres.Of(name);
        var env = g.Scene.Environment;
        Assert.Equal(want.UiOnly, env.UiOnly);
        // Returning here means a UI-only scene is never asked for a sun, which the Single below
        // would demand.
        if (want.UiOnly)
        {
            Assert.Equal(want.Background, env.Background);
            return;
        }

        Assert.Equal((want.SkyTop, want.SkyHorizon, want.Ground, want.Ambient), (env.SkyTop, env.SkyHorizon, env.Ground, env.Ambient));
        Assert.Equal((want.FogStart, want.FogEnd, want.ShadowStrength), (env.FogStart, env.FogEnd, env.ShadowStrength));
        // Only root objects are searched, and Single fails on none as well as on two, so a second
        // root sun breaks the test.
        var sun = Assert.Single(g.Scene.Roots, o => o.GetComponent<DirectionalLight>() is not null).GetComponent<DirectionalLight>()!;
        Assert.Equal(want.SunIntensity, sun.Intensity);
        // The preset holds angles, so +Z is turned by them and directions are compared, with a
        // small tolerance for rounding.
        var wantForward = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(want.SunAngles));
        Assert.True(Vector3.Distance(sun.Transform.Forward, wantForward) < 1e-3f, $"{scene}: the sun shines along {sun.Transform.Forward}, not {wantForward}");
    }
}
