using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Field;

/// <summary>The field level's moves a player makes before the work, shared by the tests that play the field scene.</summary>
public static class FieldPlay
{
    /// <summary>Sends the selected tractor's farmer with the walk button and waits until he has climbed aboard.</summary>
    public static void Board(HeadlessGame g, GameManageFiledDP c)
    {
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !c.farmer[RunState.VehicleIndex].ActiveSelf, 25), "the farmer never boarded");
    }

    /// <summary>Drives <paramref name="tractor"/> into the loose cultivator of <paramref name="level"/> until the hitch's blackout comes on, then lets go of the keys.</summary>
    public static void IntoHitch(HeadlessGame g, GameManageFiledDP c, Rigidbody tractor, FieldLevel level)
    {
        var loose = level.World(level.Cultivator!.Value);
        var bot = new CargoBot(g);
        Assert.True(bot.Through(tractor, new Vector2(loose.X, loose.Z), 0, 40, () => c.black_pnl!.ActiveSelf), "the tractor never reached the cultivator");
        bot.Release();
    }

    /// <summary>Hitches the cultivator of <paramref name="level"/>: drives into it and waits out the blackout.</summary>
    public static void Hitch(HeadlessGame g, GameManageFiledDP c, Rigidbody tractor, FieldLevel level)
    {
        IntoHitch(g, c, tractor, level);
        Assert.True(g.RunUntil(() => !c.black_pnl!.ActiveSelf, 3), "the hitch's blackout never lifted");
    }
}
