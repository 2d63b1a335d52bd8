using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Tests.Physics;

public sealed class DragTests
{
    /// <summary>
    /// Coasting from 10 m/s, drag d slows the body by v / (1 + d dt) each step, so it covers 10 / d metres
    /// in all: 0.01 rolls on (1000 m), 1 slows (10 m), 7 and 10 brake within a few metres, 20 and 100 stop
    /// at once. Over the 10 s run the distance is 10 / d (1 - q^600) with q = 1 / (1 + d / 60): 95 m at 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 95f, 95.3f)]
    [InlineData(1f, 9.9f, 10f)]
    [InlineData(7f, 1.4f, 1.43f)]
    [InlineData(10f, 0.99f, 1.01f)]
    [InlineData(20f, 0.49f, 0.51f)]
    [InlineData(100f, 0.09f, 0.11f)]
    public void Coasting_from_10_m_per_s_a_body_stops_within_10_over_drag_metres(float drag, float atLeast, float atMost)
    {
        using var g = PhysicsScene.Run(s =>
        {
            var rb = PhysicsScene.Body(s, "Crate", new Vector3(0, 0.5f, 0), new Vector2(1, 1), drag);
            rb.Velocity = new Vector3(10, 0, 0);
        });
        var crate = g.Find("Crate");

        g.RunSeconds(10);

        var q = 1.0 / (1 + drag / 60.0);
        var expected = 10.0 / drag * (1 - Math.Pow(q, 600));
        var travelled = crate.Transform.Position.X;
        Assert.InRange(travelled, atLeast, atMost);
        Assert.Equal(expected, travelled, 0.01 * expected);
        Assert.Equal(0.5f, crate.Transform.Position.Y);
        Assert.Equal(0f, crate.Transform.Position.Z, 1e-4f);
    }

    [Fact]
    public void Drag_changed_while_moving_acts_from_the_next_step()
    {
        using var g = PhysicsScene.Run(s => PhysicsScene.Body(s, "Cart", Vector3.Zero, Vector2.One, drag: 0f).Velocity = new Vector3(0, 0, 5));
        var cart = g.Find("Cart").GetComponent<Rigidbody>()!;
        g.RunSeconds(1);
        Assert.Equal(5f, cart.Velocity.Z, 1e-3f);
        Assert.Equal(5f, cart.Transform.Position.Z, 0.1f);

        cart.drag = 100f;
        g.RunSeconds(0.5);

        Assert.True(cart.Velocity.Length() < 0.01f);
        Assert.InRange(cart.Transform.Position.Z, 5f, 5.2f);
    }
}
