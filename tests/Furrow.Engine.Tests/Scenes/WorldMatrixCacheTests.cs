using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

/// <summary>
/// The world matrix a transform keeps between moves must always be the one its chain of parents gives
/// now: whatever moved (itself, a parent, a grandparent), in whatever order moves and reads came.
/// </summary>
public sealed class WorldMatrixCacheTests
{
    private static readonly string[] Names = ["Yard", "Tractor", "Hitch", "Trolley"];

    /// <summary>Steps: "move X", "turn X", "grow X" change a pose, "read X" reads its matrix, "hang X Y" puts X under Y ("-": top level).</summary>
    [Theory]
    [InlineData("read Trolley|move Yard|read Trolley")]
    [InlineData("read Trolley|turn Tractor|read Hitch|turn Tractor|read Trolley")]
    [InlineData("read Trolley|move Yard|read Tractor|move Tractor|read Trolley")]
    [InlineData("read Trolley|grow Hitch|move Trolley|read Trolley|grow Yard|read Trolley")]
    [InlineData("read Trolley|hang Trolley Yard|read Trolley|move Tractor|read Trolley|hang Trolley -|read Trolley")]
    [InlineData("read Hitch|read Trolley|move Hitch|read Hitch|move Yard|read Trolley")]
    public void A_kept_matrix_follows_every_ancestor(string steps)
    {
        using var g = TestGame.Run(Build);
        foreach (var step in steps.Split('|')) Apply(g.Scene, step.Split(' '), 0.5f);
        foreach (var name in Names) AssertFresh(g.Find(name).Transform);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_long_mix_of_moves_and_reads_never_leaves_a_stale_matrix(int seed)
    {
        using var g = TestGame.Run(Build);
        var random = new Random(seed);
        string[] verbs = ["move", "turn", "grow", "read", "read"];
        for (var i = 0; i < 400; i++)
        {
            var verb = verbs[random.Next(verbs.Length)];
            Apply(g.Scene, [verb, Names[random.Next(Names.Length)]], (float)random.NextDouble() + 0.25f);
            var checkedOne = g.Find(Names[random.Next(Names.Length)]).Transform;
            AssertFresh(checkedOne);
        }
    }

    private static void Build(Scene s)
    {
        var yard = s.Create("Yard").At(new Vector3(10, 0, 5), new Vector3(0, 30, 0));
        var tractor = s.Create("Tractor", yard);
        tractor.Transform.LocalPosition = new Vector3(2, 0, 1);
        var hitch = s.Create("Hitch", tractor);
        hitch.Transform.LocalPosition = new Vector3(0, 0.5f, -2);
        var trolley = s.Create("Trolley", hitch);
        trolley.Transform.LocalPosition = new Vector3(0, 0, -3);
    }

    private static void Apply(Scene s, string[] step, float amount)
    {
        var t = s.Find(step[1])!.Transform;
        switch (step[0])
        {
            case "move": t.LocalPosition += new Vector3(amount, 0, -amount); break;
            case "turn": t.LocalRotation *= Quaternion.CreateFromYawPitchRoll(amount, 0, 0); break;
            case "grow": t.LocalScale = new Vector3(amount + 0.5f); break;
            case "read": _ = t.LocalToWorld; break;
            case "hang": t.SetParent(step[2] == "-" ? null : s.Find(step[2])!.Transform, keepWorldPose: false); break;
        }
    }

    /// <summary>The kept matrix against one built from the local poses up the chain, now.</summary>
    private static void AssertFresh(Transform t)
    {
        var expected = Matrix4x4.Identity;
        for (var p = t; p is not null; p = p.Parent)
        {
            expected *= Matrix4x4.CreateScale(p.LocalScale) * Matrix4x4.CreateFromQuaternion(p.LocalRotation) * Matrix4x4.CreateTranslation(p.LocalPosition);
        }

        var kept = t.LocalToWorld;
        for (var r = 0; r < 4; r++)
        for (var c = 0; c < 4; c++)
            Assert.True(MathF.Abs(expected[r, c] - kept[r, c]) <= 1e-4f * (1 + MathF.Abs(expected[r, c])), $"{t.GameObject.Name}[{r},{c}]: kept {kept[r, c]}, now {expected[r, c]}");
    }
}
