using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Content;

/// <summary>The mode table agrees with the levels that are built: the menu lists what the scene holds.</summary>
public class ModeTableTests
{
    public static TheoryData<GameMode> BuiltModes => new(GameModes.All.Where(m => m.Ready).Select(m => m.Mode));

    [Theory]
    [MemberData(nameof(BuiltModes))]
    public void A_built_mode_has_as_many_levels_in_its_scene_as_the_table_lists(GameMode m)
    {
        var mode = GameModes.Of(m);
        using var g = TestGame.At(mode.Scene);
        g.Frame();
        var controller = g.Scene.FindFirst<LevelController>()!;
        Assert.Equal(mode.LevelCount, controller.LevelCount);
    }

    [Fact]
    public void Every_mode_sits_at_its_place_in_the_table()
    {
        Assert.Equal(Enum.GetValues<GameMode>(), GameModes.All.Select(m => m.Mode));
    }
}
