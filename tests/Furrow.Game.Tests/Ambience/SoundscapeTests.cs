/*
 * Checks the game's sound at three depths: real scenes, the raw samples of the clips, and a small
 * farm built for the purpose. The scene test looks at what is sounding a few seconds after
 * arrival. The sample tests compare beds, look at loop joins and add up peaks scaled by
 * SoundLevels against the limiter's ceiling. Pens builds a camera and some AmbientBedCalls, which
 * the last test steps frame by frame to see that calls take turns.
 */
using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Tests.Ambience;

/// <summary>What the player hears around the driving: each place's bed, the pens' calls, and the mix's headroom.</summary>
public class SoundscapeTests
{
    /// <summary>
    /// Widened to int before Math.Abs, because the absolute value of -32768 does not fit a short
    /// and would throw. That sample gives a peak of exactly 1.
    /// </summary>
    private static float PeakOf(AudioClip c) => c.Samples.Max(s => Math.Abs((int)s)) / 32768f;

    private static IEnumerable<EngineVoice> Voices => TractorCatalogue.Garage.Append(TractorCatalogue.Harvester).Select(EngineVoice.For);

    [Theory]
    [InlineData(SceneNames.Main, BedKind.MenuFarm)]
    [InlineData(SceneNames.MySelection, BedKind.MenuFarm)]
    [InlineData(LevelScenes.Cargo, BedKind.CargoRoads)]
    [InlineData(LevelScenes.Guided, BedKind.CargoRoads)]
    [InlineData(LevelScenes.Field, BedKind.Fields)]
    [InlineData(LevelScenes.Tractor, BedKind.Farmyard)]
    [InlineData(LevelScenes.Classic, BedKind.ClassicFarm)]
    public void Each_place_plays_its_own_ambient_bed_on_the_effects_bus_and_its_tune_on_the_music_bus(string scene, BedKind bed)
    {
        using var g = TestGame.At(scene);
        g.RunSeconds(3);
        // Copied to a list so that the bed and the tune are judged on the same moment.
        var sounding = g.Sound.Sounding.ToList();
        var beds = sounding.Where(s => s.Clip!.Name.StartsWith("bed ")).ToList();
        var only = Assert.Single(beds);
        // Compares references, so AmbientBeds.For must hand out the same clip object on each call
        // for a kind.
        Assert.Same(AmbientBeds.For(bed), only.Clip);
        Assert.True(only.Loop);
        Assert.Equal(AudioBus.Effects, only.Bus);
        var tunes = sounding.Where(s => MusicSynth.Playlist.Contains(s.Clip)).ToList();
        Assert.NotEmpty(tunes);
        Assert.All(tunes, t => Assert.Equal(AudioBus.Music, t.Bus));
    }

    [Fact]
    public void Every_place_has_a_bed_of_its_own()
    {
        var beds = Enum.GetValues<BedKind>().Select(AmbientBeds.For).ToList();
        // Starts b after a, so each pair is compared once and no bed is compared with itself.
        for (var a = 0; a < beds.Count; a++)
            for (var b = a + 1; b < beds.Count; b++) Assert.False(beds[a].Samples.AsSpan().SequenceEqual(beds[b].Samples));
    }

    /// <summary>
    /// Gives the cases as names, not clips, so each loop shows up as a readable case. Loop turns a
    /// name back into its clip, so these prefixes must match the clips' own names, apart from case.
    /// </summary>
    public static TheoryData<string> Loops()
    {
        var d = new TheoryData<string>();
        foreach (var v in Voices) d.Add("engine " + v.Name);
        foreach (var s in Enum.GetValues<TyreSurface>()) d.Add("tyres " + s);
        foreach (var k in Enum.GetValues<BedKind>()) d.Add("bed " + k);
        return d;
    }

    /// <summary>
    /// Single throws when no clip or more than one bears the name, so a renamed or doubled clip
    /// fails its case.
    /// </summary>
    private static AudioClip Loop(string name) =>
        Voices.Select(EngineSounds.Loop)
            .Concat(Enum.GetValues<TyreSurface>().Select(TyreSounds.For))
            .Concat(Enum.GetValues<BedKind>().Select(AmbientBeds.For))
            .Single(c => c.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_end_to_start_without_a_click_and_sits_centred(string name)
    {
        var s = Loop(name).Samples;
        // The step across the join is no bigger than the biggest step inside the loop.
        var inside = 0;
        // Subtracting shorts gives an int, so even a step from -32768 to 32767 is measured without
        // wrapping round.
        for (var i = 1; i < s.Length; i++) inside = Math.Max(inside, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= inside, $"{name}: a jump of {Math.Abs(s[0] - s[^1])} at the join, at most {inside} inside");
        // The mean may lie at most 1% of full scale from zero, about 328 sample units either way.
        // A larger offset would use up headroom.
        Assert.InRange(s.Average(v => (double)v) / 32768, -0.01, 0.01);
    }

    [Fact]
    public void Everything_that_can_sound_at_once_adds_up_to_less_than_full_scale()
    {
        // The loudest of each kind at its level: a tune, a bed, a pen's call beside the pen, the
        // engine at full revs and load, the tyres at full speed, the horn, and one event and one click.
        var animals = Enum.GetValues<Animal>().Where(a => a != Animal.Bird).SelectMany(a => Enumerable.Range(0, AnimalCalls.Variants).Select(v => AnimalCalls.For(a, v)));
        // Start and stop sounds of the engines compete with the chime, win and clunk for one place
        // in the sum, as a single event is counted at a time.
        var events = new[] { EffectSounds.Chime, EffectSounds.Win, EffectSounds.Clunk }
            .Concat(Voices.SelectMany(v => new[] { EngineSounds.Start(v), EngineSounds.Stop(v) }));
        // Each entry is the highest peak of its kind times the level it plays at. A clip peaking
        // at 0.5 with a level of 0.2 adds 0.1.
        var parts = new[]
        {
            MusicSynth.Playlist.Max(PeakOf) * SoundLevels.Music,
            Enum.GetValues<BedKind>().Max(k => PeakOf(AmbientBeds.For(k))) * SoundLevels.Bed,
            animals.Max(PeakOf) * SoundLevels.PenCall,
            Voices.Max(v => PeakOf(EngineSounds.Loop(v))) * SoundLevels.EngineTop,
            Enum.GetValues<TyreSurface>().Max(s => PeakOf(TyreSounds.For(s))) * SoundLevels.Tyres,
            PeakOf(SoundSynth.Horn) * SoundLevels.Horn,
            events.Max(PeakOf) * SoundLevels.Event,
            PeakOf(SoundSynth.Click) * SoundLevels.Click,
        };
        // Adding the peaks supposes they all fall on the same sample with the same sign, which no
        // real mix can exceed.
        var loudest = parts.Sum();
        Assert.True(loudest < MasterLimiter.Ceiling, $"the worst case peaks at {loudest:F3}, over the limiter's {MasterLimiter.Ceiling}");
        // And the mix is not timid either: a full tractor over the farm uses most of the range.
        Assert.True(loudest > 0.6f, $"the worst case peaks at only {loudest:F3}");
        Assert.True(SoundLevels.Loudest < 1f, $"the levels add up to {SoundLevels.Loudest:F2}: clips at full scale would clip");
    }

    /// <summary>A camera at the origin and pens of cows at <paramref name="pens"/>, each calling every 2 to 4 s.</summary>
    private static HeadlessGame Pens(params Vector3[] pens) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Farm", s =>
        {
            s.Create("Camera").AddComponent(new Camera());
            var farm = s.Create("Farm");
            // Even places get cows and odd ones buffaloes, so neighbouring pens can be told apart
            // by voice. The last argument differs from pen to pen.
            for (var i = 0; i < pens.Length; i++)
                AmbientBedCalls.Add(farm, new Vector2(pens[i].X, pens[i].Z), i % 2 == 0 ? Animal.Cow : Animal.Buffalo, i + 1).MinWait = 2f;
            // Set in a second pass because the statement above uses up the returned component to
            // set MinWait and keeps no reference to it.
            foreach (var c in s.FindAll<AmbientBedCalls>()) c.MaxWait = 4f;
        }))).Start();

    [Fact]
    public void Pens_in_earshot_call_one_at_a_time_and_a_pen_out_of_earshot_stays_quiet()
    {
        // Two pens stand within 6 m of the camera and the third 120 m away.
        using var g = Pens(new Vector3(5, 0, 0), new Vector3(-5, 0, 3), new Vector3(120, 0, 0));
        var pens = g.Scene.FindAll<AmbientBedCalls>();
        // One minute at 60 frames a second, checked after each frame so that an overlap of a
        // single frame is caught.
        for (var f = 0; f < 60 * 60; f++)
        {
            g.Frame();
            Assert.True(pens.Count(p => p.Calling) <= 1, "two pens called over each other");
        }

        // With waits of 2 to 4 s, five calls a minute leaves room for the calls' own length and
        // for waiting on the other pen.
        Assert.True(pens[0].Calls >= 5 && pens[1].Calls >= 5, $"near pens called {pens[0].Calls} and {pens[1].Calls} times in a minute");
        Assert.Equal(0, pens[2].Calls);
        // Each in its own animal's voice, quieter than the pen's level once a few metres off.
        Assert.Contains("cow", g.Sound.Played);
        Assert.Contains("buffalo", g.Sound.Played);
        Assert.All(g.Sound.Sounding, s => Assert.True(g.Sound.LoudnessOf(s) < SoundLevels.PenCall));
    }
}
