using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Furrow.Engine.Physics;

/// <summary>Puts a collider into the solver: a fixture on its rigid body, or a static body of its own.</summary>
internal static class ColliderFixtures
{
    private const float Friction = 0.3f;

    /// <summary>
    /// Called when a running collider joins the world. <paramref name="owner"/> is its rigid body (already
    /// in the world) or null for a static collider; <paramref name="minThickness"/> applies to static solids.
    /// </summary>
    public static void Attach(World world, Collider c, Rigidbody? owner, int id, float minThickness)
    {
        Body body;
        System.Numerics.Vector2 origin;
        float angle;
        if (owner is null)
        {
            var t = c.Transform;
            origin = PlaneMath.Flat(t.Position);
            var heading = PlaneMath.HeadingOf(t.Rotation);
            angle = PlaneMath.BodyAngle(heading);
            body = world.CreateBody(PlaneMath.ToAether(origin), angle, BodyType.Static);
            body.Tag = c;
            c.StaticBody = body;
            c.PlacedPosition = origin;
            c.PlacedHeading = heading;
            c.PlacedVersion = t.Version;
        }
        else
        {
            // The body's origin is its object's pose, which may be ahead of a kinematic body's solver pose.
            var t = owner.Transform;
            origin = PlaneMath.Flat(t.Position);
            angle = PlaneMath.BodyAngle(PlaneMath.HeadingOf(t.Rotation));
            body = owner.Body!;
        }

        var shape = c.Outline(origin, angle, owner is null && !c.isTrigger ? minThickness : 0f);
        c.LocalShape = shape;
        var density = c.isTrigger ? 0f : 1f;
        Shape solverShape;
        if (shape.IsCircle)
        {
            solverShape = new CircleShape(shape.Radius, density) { Position = PlaneMath.ToAether(shape.Center) };
        }
        else
        {
            System.Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
            shape.Corners(corners);
            var vertices = new Vertices(4);
            foreach (var p in corners) vertices.Add(new Vector2(p.X, p.Y));
            solverShape = new PolygonShape(vertices, density);
        }

        var fixture = body.CreateFixture(solverShape);
        fixture.Tag = c;
        fixture.Friction = Friction;
        fixture.Restitution = 0f;
        if (c.isTrigger)
        {
            // Triggers are found by the tracker's own overlap tests; the solver makes no contacts for them.
            fixture.IsSensor = true;
            fixture.CollisionCategories = Category.None;
            fixture.CollidesWith = Category.None;
        }

        c.Fixture = fixture;
        c.Owner = owner;
        c.Id = id;
    }
}
