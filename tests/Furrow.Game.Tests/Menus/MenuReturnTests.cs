using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Menus;

public class MenuReturnTests
{
    /// <summary>The level scenes whose "Levels" button leads to "Main", and the panel it must open there.</summary>
    [Theory]
    [InlineData(LevelScenes.Cargo, 11)] // the cargo level list
    [InlineData(LevelScenes.Field, 9)] // the field mode's panel (on its way)
    [InlineData(LevelScenes.Tractor, 10)] // the tractor mode's panel (on its way)
    [InlineData(LevelScenes.Guided, 1)] // the Classic Farm, home of the guided deliveries
    public void Levels_on_the_pause_panel_returns_to_the_mode_list_with_the_sound_on(string level, int panel)
    {
        using var g = TestGame.At(level);
        g.RunFrames(3);
        g.Click("Pause");
        Assert.Equal(0f, g.Host.Audio.MasterVolume); // as the pause panel leaves it
        g.Click("Pause Levels");
        g.RunFrames(2);

        Assert.Equal(SceneNames.Main, g.Scene.Name);
        Assert.Equal(panel, ShownPanel(g));
        Assert.Equal(Menu(g).SOUNDSLIDER!.Value, g.Host.Audio.MasterVolume);
        Assert.Equal(0.5f, g.Host.Audio.MasterVolume);
        Assert.False(GameManagecARGODP.isLevelOn || GameManageFiledDP.isLevelOn || GameManageTractorDP.isLevelOn || TractorMOde.isLevelOn);

        g.Host.Scenes.LoadScene(SceneNames.Main);
        g.RunFrames(2);
        Assert.Equal(0, ShownPanel(g)); // the flag was used up: the title again
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void Home_from_a_level_opens_the_title_with_the_sound_on()
    {
        using var g = TestGame.At(LevelScenes.Cargo);
        g.RunFrames(3);
        g.Click("Pause");
        g.Click("Pause Home");
        Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.Main, 10));
        g.Frame();
        Assert.Equal(0, ShownPanel(g));
        Assert.Equal(0.5f, g.Host.Audio.MasterVolume);
    }
}
