/*
 * Plays short scenes in a headless game through key presses, clicks and frame steps, then checks
 * the engine, tyre, horn and hitch sounds. Two kinds of evidence are used: the log of clip names
 * in g.Sound.Played, which keeps growing for the whole run, and the live state of the sound
 * sources. Because the log is never cleared here, counts cover everything since the start, and a
 * check that something has not sounded must come before the step that sounds it. Three tests share
 * the small scene built by Meadow, two run real levels, and one compares catalogue voices without
 * running a game.
 */
using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Driving;

/// <summary>A garage tractor on a bare meadow, heard as a player at the keyboard hears it: its engine, its tyres, its hitch.</summary>
public class TractorSoundTests
{
    /// <summary>Garage tractor <paramref name="index"/> at the origin facing +z, its driver seated when <paramref name="seated"/>, on <paramref name="ground"/>, a trolley waiting at its hitch.</summary>
    private static HeadlessGame Meadow(bool seated, DustSurface ground = DustSurface.Grass, int index = 0) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Meadow", s =>
        {
            // The rig comes first because both the trolley's position and the hitching component
            // are taken from its hitch.
            var rig = TractorRig.Build(s, "Tractor", index);
            // An active driver object is what counts as somebody aboard; the engine test later
            // boards and leaves by switching it.
            rig.Driver.SetActive(seated);
            var trolley = s.Create("Trolley");
            // The tractor faces +z, so subtracting 2 on z puts the trolley behind the hitch point.
            trolley.Transform.Position = rig.Hitch.point - new Vector3(0, 0, 2f);
            var item = trolley.AddComponent(new Trailer());
            s.Create("Hitching").AddComponent(new HitchOnInteract { Hitch = rig.Hitch, Item = item });
            // Grass is the bare meadow with no patch laid; any other surface needs a SoilPatch to
            // drive on.
            if (ground != DustSurface.Grass) s.Create("Ground").AddComponent(new SoilPatch { size = new Vector2(200, 400), surface = ground });
        })), configure: h => PhysicsWorld.Install(h)).Start();

    private static EngineSound Sound(HeadlessGame g) => g.Scene.FindFirst<EngineSound>()!;

    private static bool Heard(HeadlessGame g, string clip) => g.Sound.Played.Contains(clip);

    [Fact]
    public void The_engine_starts_when_the_farmer_sits_down_climbs_with_the_throttle_and_stops_when_he_gets_down()
    {
        using var g = Meadow(seated: false);
        g.RunSeconds(1);
        var sound = Sound(g);
        // The voice's name is the tail of the start and stop clip names, so the checks below hold
        // for whichever voice the tractor has.
        var name = sound.Voice.Name;
        Assert.False(sound.Engine!.IsPlaying);
        // Matching on the prefix rules out start and stop clips of any voice.
        Assert.DoesNotContain(g.Sound.Played, c => c.StartsWith("engine"));
        // Nobody aboard: the horn key does nothing.
        g.Tap(Key.H);
        Assert.DoesNotContain("horn", g.Sound.Played);

        g.Find("Driver").SetActive(true);
        g.RunSeconds(2);
        Assert.True(Heard(g, "engine start " + name), "the starter should sound as he sits down");
        Assert.True(sound.Engine.IsPlaying && sound.Running);
        // These idle readings are the baseline for the full-throttle checks, so they must be taken
        // before W goes down.
        var (idlePitch, idleLoud) = (sound.Engine.Pitch, g.Sound.LoudnessOf(sound.Engine));
        Assert.True(idleLoud > 0.05f, $"the idle is heard ({idleLoud:F3})");
        // Standing still, the tyres say nothing.
        Assert.All(sound.Tyres, t => Assert.False(t.IsPlaying));

        g.Input.KeyDown(Key.W);
        g.RunSeconds(3);
        Assert.True(sound.Engine.Pitch > idlePitch + 0.3f, $"pitch {sound.Engine.Pitch:F2} at full throttle, {idlePitch:F2} at idle");
        Assert.True(g.Sound.LoudnessOf(sound.Engine) > idleLoud * 1.5f, "the engine grows louder with the revs");
        g.Tap(Key.H);
        // The log also covers the earlier tap with an empty seat, so exactly one horn means that
        // only the tap aboard sounded.
        Assert.Single(g.Sound.Played, c => c == "horn");

        g.Input.KeyUp(Key.W);
        g.Find("Driver").SetActive(false);
        // A single frame is allowed, so the engine has to stop at once when the seat empties.
        g.Frame();
        Assert.False(sound.Engine.IsPlaying);
        Assert.True(Heard(g, "engine stop " + name), "the engine dies with a sound of its own");
    }

    [Theory]
    [InlineData(DustSurface.Grass)]
    [InlineData(DustSurface.Soil)]
    [InlineData(DustSurface.Road)]
    [InlineData(DustSurface.Mud)]
    public void Driving_fast_the_tyres_sound_the_ground_they_run_on_and_nothing_else_and_fall_silent_at_a_stop(DustSurface ground)
    {
        using var g = Meadow(seated: true, ground);
        g.Input.KeyDown(Key.W);
        g.RunSeconds(4);
        var sound = Sound(g);
        Assert.Equal(ground, sound.Surface);
        // A source can be playing yet practically inaudible, so a tyre counts as rolling only
        // above a loudness of 0.01.
        var rolling = sound.Tyres.Where(t => t.IsPlaying && g.Sound.LoudnessOf(t) > 0.01f).ToList();
        // Assert.Single fails on none as well as on two, and returns the one tyre for the clip
        // check.
        var tyre = Assert.Single(rolling);
        Assert.Equal(TyreSounds.For(EngineSound.TyreOn(ground)), tyre.Clip);

        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.Space);
        g.RunSeconds(5);
        // Stricter than the check while driving: the sources must have stopped, not merely faded
        // below the threshold.
        Assert.All(sound.Tyres, t => Assert.False(t.IsPlaying));
    }

    [Fact]
    public void Hitching_the_trolley_sounds_the_clunk_and_unhitching_does_not()
    {
        using var g = Meadow(seated: true);
        g.RunSeconds(0.5);
        g.Input.KeyDown(Key.E);
        g.Frame();
        // The key goes up for a frame so that the next KeyDown is a fresh press.
        g.Input.KeyUp(Key.E);
        g.Frame();
        Assert.NotNull(g.Scene.FindFirst<Hitch>()!.Attached);
        // Counting, rather than looking for the name, also catches a clunk played twice for one
        // hitching.
        Assert.Equal(1, g.Sound.Played.Count(c => c == "clunk"));

        // The same key lets go again; the count below must stay at 1.
        g.Input.KeyDown(Key.E);
        g.Frame();
        Assert.Null(g.Scene.FindFirst<Hitch>()!.Attached);
        Assert.Equal(1, g.Sound.Played.Count(c => c == "clunk"));
    }

    [Fact]
    public void Every_vehicle_of_the_catalogue_has_its_own_engine_voice()
    {
        var entries = TractorCatalogue.Garage.Append(TractorCatalogue.Harvester).ToList();
        var voices = entries.Select(EngineVoice.For).ToList();
        Assert.Equal(entries.Count, voices.Distinct().Count());
        // Each sounds different, not the same loop played faster: its beat, its ring and its climb with the revs.
        Assert.Equal(voices.Count, voices.Select(v => v.Firing).Distinct().Count());
        Assert.Equal(voices.Count, voices.Select(v => v.Body).Distinct().Count());
        // The pitch is compared as a pair, at both ends of the range, so two voices may share one
        // end but not both.
        Assert.Equal(voices.Count, voices.Select(v => (v.PitchAt(0, 0), v.PitchAt(1, 1))).Distinct().Count());
        var loops = voices.Select(EngineSounds.Loop).ToList();
        // Starting b at a + 1 compares each pair once; three loops give 0-1, 0-2 and 1-2.
        for (var a = 0; a < loops.Count; a++)
            for (var b = a + 1; b < loops.Count; b++) Assert.False(loops[a].Samples.AsSpan().SequenceEqual(loops[b].Samples), $"{voices[a].Name} and {voices[b].Name} share a loop");
    }

    [Fact]
    public void In_a_cargo_level_the_engine_starts_as_the_farmer_boards_and_the_hitch_clunks_as_the_trolley_goes_on()
    {
        var dir = Menus.MainMenuTests.TempDir();
        // The store must be seeded before the game opens on the folder; the value 0 matches the
        // CargoLevels.All[0] used below.
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNocargos", 0));
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var sound = c.Player[0].GetComponent<EngineSound>()!;
        g.RunSeconds(1);
        Assert.False(sound.Running, "the engine runs before anyone is aboard");

        g.Click("Walk To Tractor");
        // The farmer's own object going inactive is the sign that he has boarded.
        Assert.True(g.RunUntil(() => !c.farmer[0].ActiveSelf, 25), "the farmer never boarded");
        g.Frame();
        Assert.True(sound.Running && sound.Engine!.IsPlaying);
        Assert.Contains("engine start " + sound.Voice.Name, g.Sound.Played);
        // Checked before driving off, so the single clunk counted at the end can only come from
        // the hitching.
        Assert.DoesNotContain("clunk", g.Sound.Played);

        var tractor = c.Player[0].GetComponent<Rigidbody>()!;
        var trolley = CargoLevels.All[0].World(CargoLevels.All[0].Trolley);
        // The blackout panel is the stop condition: it comes up when the tractor reaches the
        // trolley.
        Assert.True(new CargoBot(g).Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 30, () => c.black_panal!.ActiveSelf));
        g.Input.ReleaseAll();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3));
        Assert.Single(g.Sound.Played, n => n == "clunk");
        // Driving, stopping under the blackout and hitching never restart the engine.
        Assert.Single(g.Sound.Played, n => n.StartsWith("engine start"));
    }

    [Fact]
    public void On_the_harvesting_level_the_combine_sounds_its_own_engine_once_boarded()
    {
        var (g, c) = Levels.ControllerCase.Field.Open(GameManageFiledDP.HarvestLevel);
        // A deconstructed variable cannot be a using declaration, so a second name for the same
        // game disposes it.
        using var _ = g;
        var combine = ((GameManageFiledDP)c).Harverster!.GetComponent<EngineSound>()!;
        Assert.Same(EngineVoice.Combine, combine.Voice);
        g.RunSeconds(1);
        Assert.False(combine.Running, "the combine runs before anyone is aboard");

        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => combine.Running, 30), "the combine never started");
        Assert.Contains("engine start combine", g.Sound.Played);
        // With the prefix matched and the combine's own clip excepted, any other vehicle's engine
        // starting here fails the test.
        Assert.DoesNotContain(g.Sound.Played, n => n.StartsWith("engine start") && n != "engine start combine");
    }
}
