using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The sowing run's west side and its ends (the machines at work stand east of the lane): the
/// irrigation channel along the lane with a sluice at either end, a rail fence behind it, freshly sown
/// fields beyond the fence, the machine shed at the lane's end past the finish, and the land rising
/// beyond the boundary.
/// </summary>
internal static class SowingRunScenery
{
    /// <summary>Furnishes the sowing run.</summary>
    public static void Build(FieldSite f)
    {
        var run = f.Root;
        var level = f.Level;
        var channel = level.Fails[0];
        var fenceX = channel.Center.X - channel.Size.X / 2 - 2.5f;
        var fences = f.Site.Scene.Create("Lane Fence", run);
        f.Fence(fences, new(fenceX, 8f), new(fenceX, level.Finish.Y + 14f));

        // Sluices at the channel's ends, where the water is let onto the fields.
        foreach (var z in new[] { channel.Center.Y - channel.Size.Y / 2 - 1.5f, channel.Center.Y + channel.Size.Y / 2 + 1.5f })
            if (f.Claim(new(channel.Center.X, z), 1f)) RoadsideProps.Sluice(run, new(channel.Center.X, z), 0);

        // The fields the channel waters, sown in ridged rows of fresh soil, the older ones green.
        for (var i = 0; i < 10; i++)
        {
            var c = i % 2 == 0 ? WorldPalette.Ploughed : i < 6 ? WorldPalette.SoilDark : WorldPalette.CropGreen;
            SceneryKit.Flat(run, "Sown Rows", c, new(fenceX - 4f - i * 3f, 72), 0.012f, new Vector2(2.8f, 112));
        }

        // The machine shed at the lane's end, past the finish, and crates of seed by the start.
        if (f.Claim(new(0, level.Finish.Y + 24f), 7.1f)) Buildings.HayShed(run, new(0, level.Finish.Y + 24f), 180);
        foreach (var p in f.Scatter(() => new(f.Range(-20, -8), f.Range(-30, -10)), 3, 1f))
            FarmProps.Crate(run, p, f.Range(0, 90));
        f.Trees(6, 12);
        f.RiseBeyond(2, 15f);
        f.RiseBeyond(3, 9f);
    }
}
