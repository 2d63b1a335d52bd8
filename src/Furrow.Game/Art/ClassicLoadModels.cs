using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// The Classic Farm's loads as models, one for each kind of load, built by the art's load builders:
/// each stands on its own bottom centre, so it can wait on the ground at its pick-up place and, moved
/// under a trolley, sit on the bed. Every load fits inside <see cref="Footprint"/> and under <see cref="MaxHeight"/>.
/// </summary>
public static class ClassicLoadModels
{
    /// <summary>The ground a load may cover (x across, z along), metres: inside the trolley's side boards.</summary>
    public static readonly Vector2 Footprint = new(2.0f, 3.3f);

    /// <summary>How tall a load may stand, metres.</summary>
    public const float MaxHeight = 1.8f;

    /// <summary>
    /// Builds <paramref name="load"/> as a group under <paramref name="parent"/> with its origin at the
    /// load's bottom centre; <paramref name="seed"/> varies the count and the little offsets of its pieces.
    /// </summary>
    public static GameObject Build(GameObject parent, ClassicLoad load, int seed = 0)
    {
        var root = parent.Scene.Create("Load " + load, parent);
        var rng = new Random(seed * 31 + (int)load);
        switch (load)
        {
            case ClassicLoad.MilkChurns: LoadFarmyard.Churns(root, 6 + Math.Abs(seed) % 3, rng); break;
            case ClassicLoad.Goats: LoadFarmyard.Goats(root, 4 + Math.Abs(seed) % 2, rng); break;
            case ClassicLoad.Water: LoadHeaps.Water(root); break;
            case ClassicLoad.SeedSacks: LoadSacks.SeedSacks(root, rng); break;
            case ClassicLoad.Fertiliser: LoadSacks.FertiliserPallet(root, rng); break;
            case ClassicLoad.VegetableCrates: LoadCrates.Vegetables(root, rng); break;
            case ClassicLoad.Logs: LoadHeaps.Logs(root, rng); break;
            case ClassicLoad.Wheat: LoadHeaps.Wheat(root, rng); break;
            case ClassicLoad.Straw: LoadHeaps.Straw(root, rng); break;
            case ClassicLoad.Mangoes: LoadCrates.Mangoes(root, rng); break;
            case ClassicLoad.StrawBale: LoadPieces.StrawBale(root); break;
            case ClassicLoad.HayBales: LoadPieces.HayBale(root); break;
            case ClassicLoad.Branches: LoadPieces.Branch(root, rng); break;
            case ClassicLoad.SmallBales: LoadPieces.SmallBale(root); break;
        }

        return root;
    }
}
