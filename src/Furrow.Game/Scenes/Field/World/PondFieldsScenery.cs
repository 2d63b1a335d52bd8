using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// Two fields round the pond: the pond between them fed by a stream from the north, willows along the
/// stream, hedges closing the fields' outer sides, a bench and a duck house by the water, and the
/// land rising beyond the stream.
/// </summary>
internal static class PondFieldsScenery
{
    /// <summary>Furnishes the ground round the pond.</summary>
    public static void Build(FieldSite f)
    {
        var side = f.Root;
        var trees = f.Site.Scene.Create("Willows", side);
        foreach (var p in new Vector2[] { new(-9, 96), new(9, 104), new(-8, 124), new(8, 136) })
            if (f.Claim(p, NatureProps.WillowRadius(8.5f))) NatureProps.Willow(trees, p, f.Range(7.5f, 9f));

        var hedges = f.Site.Scene.Create("Field Hedges", side);
        foreach (var (a, b) in new (Vector2, Vector2)[] { (new(-51, 18), new(-51, 90)), (new(51, 18), new(51, 90)), (new(-51, 90), new(-14, 90)), (new(14, 90), new(51, 90)) })
            if (f.ClaimLine(a, b, 0.8f)) FenceRuns.Hedge(hedges, a, b);

        // A duck house on its post and a bench looking over the water from the north bank.
        var duck = SceneryKit.Node(side, "Duck House", new(-12, 92));
        if (f.Claim(new(-12, 92), 1f))
        {
            ModelKit.Box(duck, "Post", WorldPalette.DarkWood, new(0, 0.6f, 0), new(0.2f, 1.2f, 0.2f));
            Buildings.Gabled(duck, "House", Vector2.Zero, 180, 1.2f, 1f, 0.7f, 0.4f, WorldPalette.Wood, WorldPalette.RoofBrown).Transform.LocalPosition = new(0, 1.2f, 0);
        }

        if (f.Claim(new(12, 93), 1.2f))
        {
            var bench = SceneryKit.Node(side, "Bench", new(12, 93), 180);
            ModelKit.Box(bench, "Seat", WorldPalette.Wood, new(0, 0.45f, 0), new(1.8f, 0.08f, 0.45f));
            ModelKit.Box(bench, "Back", WorldPalette.Wood, new(0, 0.8f, -0.2f), new(1.8f, 0.4f, 0.06f));
        }

        var rocks = f.Site.Scene.Create("Rocks", side);
        foreach (var p in f.Scatter(() => f.Site.Inside(5), 5, 1.6f))
            NatureProps.Rock(rocks, p, f.Range(0.9f, 2f), f.Site.Rng);
        f.Trees(8, 12);
        f.RiseBeyond(2, 16f);
        f.RiseBeyond(3, 9f);
    }
}
