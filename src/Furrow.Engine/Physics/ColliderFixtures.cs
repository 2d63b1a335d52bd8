using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Furrow.Engine.Physics;

/// <summary>
/// Puts a collider into the solver: a fixture on its rigid body, or, for a static collider, a fixture
/// outlined in world coordinates on the world's one scenery body (so the solver's walks over its bodies
/// do not grow with the scenery).
/// </summary>
internal static class ColliderFixtures
{
    private const float Friction = 0.3f;

    /// <summary>
    /// Called when a running collider joins the world. <paramref name="owner"/> is its rigid body (already
    /// in the world) or null for a static collider, which goes on <paramref name="scenery"/>;
    /// <paramref name="minThickness"/> applies to static solids.
    /// </summary>
    public static void Attach(Body scenery, Collider c, Rigidbody? owner, int id, float minThickness)
    {
        if (owner is null)
        {
            c.StaticBody = scenery;
            Place(scenery, c, minThickness);
        }
        else
        {
            // The body's origin is its object's pose, which may be ahead of a kinematic body's solver pose.
            var t = owner.Transform;
            var origin = PlaneMath.Flat(t.Position);
            var angle = PlaneMath.BodyAngle(PlaneMath.HeadingOf(t.Rotation));
            c.Fixture = Make(owner.Body!, c, c.Outline(origin, angle, 0f));
        }

        c.Owner = owner;
        c.Id = id;
    }

    /// <summary>A static collider whose object moved: its outline on the scenery body is made again where the object is now.</summary>
    public static void Replace(Collider c, float minThickness)
    {
        var scenery = c.StaticBody!;
        scenery.Remove(c.Fixture!);
        Place(scenery, c, minThickness);
    }

    private static void Place(Body scenery, Collider c, float minThickness)
    {
        var t = c.Transform;
        c.PlacedPosition = PlaneMath.Flat(t.Position);
        c.PlacedHeading = PlaneMath.HeadingOf(t.Rotation);
        c.PlacedVersion = t.Version;
        // The scenery body sits at the origin unturned, so the outline relative to it is the outline in the world.
        c.Fixture = Make(scenery, c, c.Outline(System.Numerics.Vector2.Zero, 0f, c.isTrigger ? 0f : minThickness));
    }

    private static Fixture Make(Body body, Collider c, PlaneShape shape)
    {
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

        return fixture;
    }
}
