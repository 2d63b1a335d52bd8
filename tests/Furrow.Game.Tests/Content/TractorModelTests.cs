using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Driving;

namespace Furrow.Game.Tests.Content;

/// <summary>The tractors as the levels build them: the driver's hands on the wheel, wheels of tyre, painted rim and hub, the parts other code looks up by name.</summary>
public class TractorModelTests
{
    public static TheoryData<int> GarageTractors() => new(Enumerable.Range(0, TractorCatalogue.Garage.Count));

    [Theory]
    [MemberData(nameof(GarageTractors))]
    public void The_driver_holds_the_steering_wheel_and_the_wheels_turn_on_painted_rims(int index)
    {
        using var g = Built(s => TractorRig.Build(s, "Tractor", index));
        var name = TractorCatalogue.Garage[index].Name;
        var driver = g.Find("Driver");
        driver.SetActive(true);
        var wheel = g.Find("Steering").Transform;
        var rimRadius = wheel.LossyScale.X * 0.45f;
        var hands = driver.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name == "Hand").ToList();
        Assert.Equal(2, hands.Count);
        foreach (var hand in hands)
        {
            // A hand closes on the rim: about the rim's radius from the wheel's middle, and close to its plane.
            var offset = hand.Transform.Position - wheel.Position;
            var axis = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, wheel.LocalToWorld));
            var along = Vector3.Dot(offset, axis);
            var across = (offset - along * axis).Length();
            Assert.True(MathF.Abs(along) < 0.08f && MathF.Abs(across - rimRadius) < 0.08f,
                $"{name}: a hand is {across:0.00} m out and {along:0.00} m off the wheel's plane, the rim is {rimRadius:0.00} m out");
        }

        foreach (var w in new[] { "Wheel RL", "Wheel RR", "Wheel FL", "Wheel FR" })
        {
            // One draw per wheel, its dark rubber and its light painted rim and steel hub in the colours of its vertices.
            var tyre = Assert.Single(g.Find(w).GetComponentsInChildren<MeshRenderer>());
            var brightness = tyre.Mesh!.Colors!.Select(c => MathF.Max(c.R, MathF.Max(c.G, c.B))).ToList();
            Assert.True(brightness.Min() < 0.25f && brightness.Max() > 0.5f, $"{name}: {w} is not a black tyre on a light rim");
        }

        Assert.NotNull(g.Find("Exhaust Tip"));
    }

    [Fact]
    public void A_bevelled_block_is_closed_and_faces_outwards()
    {
        var mesh = ShapeMeshes.Bevelled(new Vector3(1.2f, 0.8f, 2.2f), 0.06f);
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.Indices.Length / 3);
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3) > 0, $"triangle {i / 3} faces inwards");
            area += face.Length() / 2;
            Assert.InRange(MathF.Abs(Vector3.Dot(Vector3.Normalize(face), mesh.Normals[mesh.Indices[i]]) - 1f), 0f, 1e-3f);
        }

        // Summed, a closed surface's face vectors cancel.
        var faces = Enumerable.Range(0, mesh.Indices.Length / 3).Select(t =>
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[3 * t]], mesh.Positions[mesh.Indices[3 * t + 1]], mesh.Positions[mesh.Indices[3 * t + 2]]);
            return Vector3.Cross(b - a, c - a);
        }).Aggregate(Vector3.Zero, (s, f) => s + f);
        Assert.True(faces.Length() < 1e-3f, "the block has a hole");
        // A little under a whole box's surface: its edges are cut.
        var box = 2 * (1.2f * 0.8f + 1.2f * 2.2f + 0.8f * 2.2f);
        Assert.InRange(area, box * 0.9f, box);
    }

    private static HeadlessGame Built(Action<Scene> build) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Model", build))).Start();
}
