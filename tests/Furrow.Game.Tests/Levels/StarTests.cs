using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ads;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Levels;

/// <summary>
/// Stars: the thresholds of every mode, a won delivery's stars on the win panel and then on the cargo
/// list's button, a weaker replay that keeps the best, and a damaged stored value that is told once.
/// </summary>
public class StarTests
{
    [Theory]
    // A countdown level of 150 s: three stars with 60 s left, two with 30 s, one for any win.
    [InlineData(150f, 149f, 3)]
    [InlineData(150f, 60f, 3)]
    [InlineData(150f, 59.5f, 2)]
    [InlineData(150f, 30f, 2)]
    [InlineData(150f, 29f, 1)]
    [InlineData(150f, 0.4f, 1)]
    [InlineData(90f, 36f, 3)]
    [InlineData(90f, 35f, 2)]
    [InlineData(90f, 17f, 1)]
    public void A_level_against_the_clock_gives_stars_by_the_time_left(float limit, float left, int stars) =>
        Assert.Equal(stars, StarTables.ForLimit(limit).Stars(left));

    [Theory]
    // The Classic Farm counts the time taken: errand 1 three stars within 55 s, two within 110 s; errand 14, the longest, 115 s and 230 s.
    [InlineData(0, 20f, 3)]
    [InlineData(0, 55f, 3)]
    [InlineData(0, 56f, 2)]
    [InlineData(0, 110f, 2)]
    [InlineData(0, 111f, 1)]
    [InlineData(13, 115f, 3)]
    [InlineData(13, 116f, 2)]
    [InlineData(13, 231f, 1)]
    public void The_classic_farm_gives_stars_by_the_time_taken(int level, float taken, int stars) =>
        Assert.Equal(stars, StarTables.Classic[level].Stars(taken));

    [Theory]
    [InlineData(GameMode.Field)]
    [InlineData(GameMode.Tractor)]
    [InlineData(GameMode.Cargo)]
    [InlineData(GameMode.Classic)]
    [InlineData(GameMode.Guided)]
    public void Every_level_of_every_mode_has_thresholds_that_ask_more_for_three_stars(GameMode mode)
    {
        var table = StarTables.For(mode, Limits(mode));
        Assert.Equal(GameModes.Of(mode).LevelCount, table.Count);
        foreach (var m in table)
        {
            Assert.True(m.TwoStars > 0 && m.ThreeStars > 0);
            Assert.True(m.ByTimeLeft ? m.ThreeStars > m.TwoStars : m.ThreeStars < m.TwoStars, $"{mode}: {m}");
            Assert.Equal(3, m.Stars(m.ThreeStars));
            Assert.Equal(2, m.Stars(m.TwoStars));
        }
    }

    [Fact]
    public void A_won_delivery_shows_its_stars_on_the_win_panel_and_on_the_level_button_and_a_weaker_replay_keeps_the_best()
    {
        var dir = MainMenuTests.TempDir();
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        Assert.True(g.RunUntil(() => g.Scene.Name == GameModes.Cargo.Scene, 5), "the cargo scene did not load");
        g.Frame();

        // The expert bot wins level 1: the stars follow the table from the time left.
        var left = CargoPlaythroughTests.PlayLevel(g, 0, 0);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var marks = StarTables.For(GameMode.Cargo, Limits(GameMode.Cargo))[0];
        var expert = marks.Stars(c.TimeLeft);
        Assert.Equal(expert, c.StarsWon);
        Assert.True(expert >= 2, $"the expert earned only {expert} star(s) with {left:F1} s left");
        Assert.Equal(StarMarks.Row(expert), g.TextOf("Win Stars"));
        Assert.Equal(marks.Describe(), g.TextOf("Win Star Marks"));
        Assert.Equal(expert, g.Store.GetInt("StarsCargo0"));

        // A replay that dawdles until fewer stars are left in reach still wins, and keeps the best.
        CloseAdvert(g);
        var scene = g.Scene;
        g.Click("Win Restart");
        Assert.True(g.RunUntil(() => g.Scene != scene, 5), "the restart did not load");
        g.Frame();
        c = g.Scene.FindFirst<GameManagecARGODP>()!;
        // Standing still long enough that the same drive ends a few seconds short of the expert's stars.
        var aim = expert == 3 ? marks.ThreeStars : marks.TwoStars;
        var limit = c.TimeLeft;
        Assert.True(g.RunUntil(() => c.TimeLeft <= limit - (left - aim) - 4f, 200));
        CargoPlaythroughTests.PlayLevel(g, 0, 0);
        Assert.True(c.StarsWon < expert, $"the replay earned {c.StarsWon}, the first win {expert}");
        Assert.Equal(StarMarks.Row(c.StarsWon) + "   best " + StarMarks.Row(expert), g.TextOf("Win Stars"));
        Assert.Equal(expert, g.Store.GetInt("StarsCargo0"));

        // Back on the cargo list the first button shows the best; a level not yet won shows none.
        CloseAdvert(g);
        scene = g.Scene;
        g.Click("Win Levels");
        Assert.True(g.RunUntil(() => g.Scene != scene && g.Scene.Name == SceneNames.Main, 5));
        g.Frame();
        Assert.True(g.Find("Cargo Levels").ActiveInHierarchy);
        Assert.Equal(StarMarks.Row(expert), StarsOn(g, "Cargo Level 1").Text);
        Assert.Equal("", StarsOn(g, "Cargo Level 2").Text);
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_damaged_stored_star_value_reads_as_none_with_one_log_line(int damaged)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt("StarsCargo0", damaged);
            s.SetFloat("StarsCargo1", 2.5f);
            s.SetInt("StarsCargo2", 2);
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        for (var visit = 0; visit < 2; visit++)
        {
            g.Click("Play");
        g.Click("Cargo Mode");
            g.Frame();
            Assert.Equal("", StarsOn(g, "Cargo Level 1").Text);
            Assert.Equal("", StarsOn(g, "Cargo Level 2").Text);
            Assert.Equal(StarMarks.Row(2), StarsOn(g, "Cargo Level 3").Text);
            // The second visit is a fresh menu: the damaged values were cleared, so nothing is told again.
            g.Host.Scenes.LoadScene(SceneNames.Main);
            g.RunFrames(2);
        }

        Assert.Single(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'StarsCargo0'", StringComparison.Ordinal));
        Assert.Single(g.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'StarsCargo1'", StringComparison.Ordinal));
        Assert.Equal(0, g.Store.GetInt("StarsCargo0"));
    }

    // Each mode's time limits from its own level table (the Classic Farm has none).
    private static IEnumerable<float> Limits(GameMode mode) => mode switch
    {
        GameMode.Cargo => CargoLevels.All.Select(l => l.TimeLimit),
        GameMode.Field => FieldLevels.All.Select(l => l.TimeLimit),
        GameMode.Tractor => TractorLevels.All.Select(l => l.TimeLimit),
        GameMode.Guided => GuidedLevels.All.Select(l => l.TimeLimit),
        _ => [],
    };

    private static void CloseAdvert(HeadlessGame g)
    {
        if (g.Scene.FindFirst<InterstitialCard>() is { IsShowing: true }) g.Click("Interstitial Close");
    }

    private static Label StarsOn(HeadlessGame g, string button) =>
        g.Find(button).Transform.GetChild(2).GameObject.GetComponent<Label>()!;
}
