using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The sowing run: the work gate's posts either side of the lane, rail fences along the lane to the
/// finish, the irrigation channel beside it with its sluices, freshly sown fields either side, the
/// machine shed at the lane's end, and the land rising beyond.
/// </summary>
internal static class SowingRunScenery
{
    /// <summary>How far either side of the lane the work gate's posts and the west fence stand, clear of the seed drill waiting by the gate.</summary>
    public const float FenceX = 11f;

    /// <summary>Furnishes the sowing run.</summary>
    public static void Build(FieldSite f)
    {
        var run = f.Root;
        var level = f.Level;
        var gateZ = level.WorkVolume.Y + 6f;
        // The work gate: two white posts the gate's bar spans until the work starts.
        foreach (var x in new[] { -FenceX, FenceX })
            if (f.Claim(new(x, gateZ), 0.4f)) SceneryKit.Solid(ModelKit.Box(run, "Gate Post", WorldPalette.White, SceneryKit.At(new(x, gateZ), 1.1f), new(0.35f, 2.2f, 0.35f)));

        var fences = f.Site.Scene.Create("Lane Fences", run);
        f.Fence(fences, new(-FenceX, gateZ + 1.5f), new(-FenceX, level.Finish.Y + 12f));
        f.Fence(fences, new(-FenceX, gateZ - 1.5f), new(-FenceX, 8f));
        var channel = level.Fails[0];
        var eastFence = channel.Center.X + channel.Size.X / 2 + 2.5f;
        f.Fence(fences, new(eastFence, 8f), new(eastFence, level.Finish.Y + 12f));

        // Sluices at the channel's ends, on the far bank, where the water is let onto the fields.
        var ends = new[] { channel.Center.Y - channel.Size.Y / 2 - 1.5f, channel.Center.Y + channel.Size.Y / 2 + 1.5f };
        foreach (var z in ends)
            if (f.Claim(new(channel.Center.X, z), 1f)) RoadsideProps.Sluice(run, new(channel.Center.X, z), 0);

        // Sown fields either side: ridged rows of fresh soil, green shoots on the east one.
        for (var i = 0; i < 8; i++)
        {
            var c = i % 2 == 0 ? WorldPalette.Ploughed : WorldPalette.SoilDark;
            SceneryKit.Flat(run, "Sown Rows", c, new(-FenceX - 4f - i * 3f, 75), 0.012f, new Vector2(2.8f, 110));
            SceneryKit.Flat(run, "Shoots", i % 2 == 0 ? WorldPalette.CropGreen : WorldPalette.Ploughed, new(eastFence + 4f + i * 3f, 75), 0.012f, new Vector2(2.8f, 110));
        }

        // The machine shed at the lane's end, past the finish.
        if (f.Claim(new(0, level.Finish.Y + 24f), 7.1f)) Buildings.HayShed(run, new(0, level.Finish.Y + 24f), 180);
        foreach (var p in f.Scatter(() => new(f.Range(-20, 20), f.Range(-30, -10)), 3, 1f))
            FarmProps.Crate(run, p, f.Range(0, 90));
        f.Trees(6, 12);
        f.RiseBeyond(2, 15f);
        f.RiseBeyond(1, 9f);
    }
}
