using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// A player who comes round a bend a few metres off the middle of the road must still pass through
/// the checkpoint there: its trigger (and the guide's arrow gate) meets the arriving and the leaving
/// leg with enough width.
/// </summary>
public class GateApproachTests
{
    [Theory]
    [InlineData("Checkpoint")]
    [InlineData("Arrow Gate")]
    public void A_tractor_three_metres_off_the_line_on_either_leg_passes_every_gate(string gateName)
    {
        using var g = TestGame.At(LevelScenes.Cargo);
        g.Frame();
        for (var i = 0; i < CargoLevels.All.Length; i++)
        {
            var level = CargoLevels.All[i];
            var route = g.Scene.Find($"Route {i + 1}")!.Transform;
            for (var k = 0; k < level.Route.Length - 1; k++)
            {
                var gate = route.Find($"{gateName} {k + 1}")!;
                var box = gate.GameObject.GetComponent<BoxCollider>()!;
                var at = level.Route[k];
                var from = k == 0 ? level.Trolley : level.Route[k - 1];
                foreach (var leg in new[] { Vector2.Normalize(at - from), Vector2.Normalize(level.Route[k + 1] - at) })
                {
                    foreach (var offset in new[] { -3f, -1.5f, 0f, 1.5f, 3f })
                    {
                        Assert.True(Crosses(gate.Position, gate.EulerAngles.Y, box.size, leg, offset),
                            $"level {i + 1}, {gateName.ToLowerInvariant()} {k + 1}: a tractor {offset} m off the line misses it");
                    }
                }
            }
        }
    }

    /// <summary>Whether the straight line along <paramref name="leg"/>, <paramref name="offset"/> metres to its side of the gate's centre, runs through the gate's box.</summary>
    private static bool Crosses(Vector3 centre, float headingDegrees, Vector2 size, Vector2 leg, float offset)
    {
        var h = headingDegrees * MathF.PI / 180f;
        var ahead = new Vector2(MathF.Sin(h), MathF.Cos(h));
        var right = new Vector2(MathF.Cos(h), -MathF.Sin(h));
        var side = new Vector2(leg.Y, -leg.X) * offset;
        for (var t = -10f; t <= 10f; t += 0.05f)
        {
            var p = side + leg * t;
            if (MathF.Abs(Vector2.Dot(p, right)) <= size.X / 2 && MathF.Abs(Vector2.Dot(p, ahead)) <= size.Y / 2) return true;
        }

        return false;
    }
}
