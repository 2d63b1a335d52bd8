using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Ambience;

/// <summary>
/// Puts animals of one kind in a pen, each with its own <see cref="PenWander"/> set for its kind: a
/// cow's slow heavy walk, a goat's quicker one, a hen's short scurry and pecking. They are soft
/// scenery, not solid; the pen's fence keeps tractors out. The pen calls now and then in their voice.
/// </summary>
public static class PenHerd
{
    /// <summary>
    /// Builds <paramref name="count"/> animals of <paramref name="kind"/> under a new object of
    /// <paramref name="parent"/>, in the pen centred at <paramref name="centre"/> with
    /// <paramref name="half"/> its half size (both in <paramref name="parent"/>'s x and z); returns the herd.
    /// </summary>
    public static GameObject Fill(GameObject parent, PenAnimal kind, Vector2 centre, Vector2 half, int count, int seed)
    {
        var herd = parent.Scene.Create(kind + " herd", parent);
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var animal = Build(herd, kind, i, rng);
            var wander = Wander(kind);
            wander.PenCentre = centre;
            wander.PenHalf = half;
            wander.Seed = seed * 31 + i;
            var inner = Vector2.Max(Vector2.Zero, half - new Vector2(wander.Margin));
            var at = centre + new Vector2(inner.X * (2 * (float)rng.NextDouble() - 1), inner.Y * (2 * (float)rng.NextDouble() - 1));
            animal.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
            animal.Transform.LocalEulerAngles = new Vector3(0, (float)rng.NextDouble() * 360f, 0);
            for (var k = 0; k < animal.Transform.ChildCount; k++)
                if (animal.Transform.GetChild(k) is { GameObject.Name: "Hip" } hip) wander.Legs.Add(hip);
            wander.Neck = animal.Transform.Find("Neck");
            animal.AddComponent(wander);
        }

        AmbientBedCalls.Add(herd, centre, AmbientBedCalls.VoiceOf(kind), seed);
        return herd;
    }

    private static GameObject Build(GameObject herd, PenAnimal kind, int i, Random rng) => kind switch
    {
        PenAnimal.Cow => CowModel.Build(herd, "Cow", rng.Next(3) == 0 ? CowCoat.Brown : CowCoat.BlackAndWhite, false, i),
        PenAnimal.Buffalo => CowModel.Build(herd, "Buffalo", CowCoat.Buffalo, false, i),
        PenAnimal.Goat => GoatModel.Build(herd, "Goat", GoatModel.Coats[rng.Next(GoatModel.Coats.Length)], rng.Next(3) == 0, i),
        _ => ChickenModel.Build(herd, "Hen", ChickenModel.Feathers[rng.Next(ChickenModel.Feathers.Length)]),
    };

    /// <summary>The walk of each kind: speed, stride, turning, how deep it bows and how far it keeps from the fence.</summary>
    private static PenWander Wander(PenAnimal kind) => kind switch
    {
        PenAnimal.Cow or PenAnimal.Buffalo => new PenWander { WalkSpeed = 0.7f, Stride = 1.1f, TurnRate = 55f, GrazeBow = 40f, Margin = 1.6f },
        PenAnimal.Goat => new PenWander { WalkSpeed = 0.8f, Stride = 0.55f, TurnRate = 110f, GrazeBow = 50f, Margin = 0.8f },
        _ => new PenWander { WalkSpeed = 0.5f, Stride = 0.22f, TurnRate = 200f, GrazeBow = 65f, Margin = 0.5f, LegSwing = 35f },
    };
}
