/*
 * Runs penned animals in a headless game and checks how they behave over time. Pen builds a
 * one-yard scene, has PenHerd fill it and starts the game; Animals then fetches the PenWander
 * components that the tests watch. One test samples position and phase once a second for ten
 * simulated minutes, the other waits for a given phase and reads the leg and neck rotations.
 * Positions are compared in the yard's local frame, since the yard itself is moved and turned.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;

namespace Furrow.Game.Tests.Ambience;

/// <summary>Penned animals over a long afternoon: they stay inside their pen, keep moving, and walk on swinging legs.</summary>
public class PenWanderTests
{
    /// <summary>
    /// Local to the yard, with the vector's Y holding z: with Half below, the pen spans x 4 to 16
    /// and z -8 to 0.
    /// </summary>
    private static readonly Vector2 Centre = new(10, -4);
    private static readonly Vector2 Half = new(6, 4);

    private static HeadlessGame Pen(PenAnimal kind, int count) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Pen", s =>
        {
            // The pen sits in a turned, shifted yard, so the animals must keep to their parent's frame.
            var yard = s.Create("Yard");
            yard.Transform.Position = new Vector3(50, 0, 20);
            yard.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            PenHerd.Fill(yard, kind, Centre, Half, count, 3);
        }))).Start();

    private static List<PenWander> Animals(HeadlessGame g) => g.Scene.FindAll<PenWander>();

    [Theory]
    [InlineData(PenAnimal.Cow)]
    [InlineData(PenAnimal.Buffalo)]
    [InlineData(PenAnimal.Goat)]
    [InlineData(PenAnimal.Chicken)]
    public void Over_ten_minutes_every_animal_stays_in_its_pen_walks_grazes_and_never_stands_for_ever(PenAnimal kind)
    {
        using var g = Pen(kind, 4);
        var animals = Animals(g);
        Assert.Equal(4, animals.Count);
        var seen = animals.Select(_ => new HashSet<WanderPhase>()).ToArray();
        var lastMoved = new double[animals.Count];
        // The last place each animal counted as having moved from. It changes only after a shift
        // of more than 5 cm, so slow creeping adds up until it counts as a move.
        var lastAt = animals.Select(a => a.Transform.LocalPosition).ToArray();
        var longestStill = 0.0;
        for (var second = 0; second < 600; second++)
        {
            g.RunSeconds(1);
            for (var i = 0; i < animals.Count; i++)
            {
                var a = animals[i];
                var p = a.Transform.LocalPosition;
                Assert.InRange(p.X, Centre.X - Half.X, Centre.X + Half.X);
                Assert.InRange(p.Z, Centre.Y - Half.Y, Centre.Y + Half.Y);
                seen[i].Add(a.Phase);
                if (Vector3.Distance(p, lastAt[i]) > 0.05f)
                {
                    lastMoved[i] = second;
                    lastAt[i] = p;
                }

                // An animal that last moved at second 10 and is still there at second 25 scores
                // 15.
                longestStill = Math.Max(longestStill, second - lastMoved[i]);
            }
        }

        Assert.True(longestStill < 60, $"an animal stood still for {longestStill} s");
        foreach (var phases in seen)
        {
            Assert.Contains(WanderPhase.Walk, phases);
            Assert.Contains(WanderPhase.Graze, phases);
        }
    }

    [Fact]
    public void A_walking_cow_swings_its_legs_in_diagonal_pairs_and_bows_its_head_to_graze()
    {
        using var g = Pen(PenAnimal.Cow, 1);
        var cow = Animals(g).Single();
        Assert.True(g.RunUntil(() => cow.Phase == WanderPhase.Walk, 60));
        g.RunSeconds(0.4);
        // The walk may end during the 0.4 s, and the legs are compared only while it lasts.
        if (cow.Phase == WanderPhase.Walk)
        {
            var front = cow.Legs[0].LocalRotation;
            Assert.NotEqual(Quaternion.Identity, front);
            // Front left and rear right swing one way, front right the other.
            Assert.Equal(front.X, cow.Legs[3].LocalRotation.X, 3);
            Assert.Equal(-front.X, cow.Legs[1].LocalRotation.X, 3);
        }

        // Quaternion is a struct, so this keeps the earlier pose while the neck goes on turning.
        var rest = cow.Neck!.LocalRotation;
        Assert.True(g.RunUntil(() => cow.Phase == WanderPhase.Graze, 120));
        g.RunSeconds(1.5);
        Assert.Equal(WanderPhase.Graze, cow.Phase);
        var bowed = cow.Neck.LocalRotation;
        // A dot product of 0.99 is a turn of about 16 degrees, so a slight nod is not enough.
        Assert.True(Quaternion.Dot(rest, bowed) < 0.99f, "the head stayed up while grazing");
    }
}
