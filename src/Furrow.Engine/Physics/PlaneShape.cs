using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>
/// A collider's outline in the physics plane: a rotated box or a circle. Trigger overlaps and the
/// overlap queries test these directly, so they never wait for (or allocate in) the solver.
/// </summary>
internal struct PlaneShape
{
    /// <summary>True for a circle of <see cref="Radius"/>; false for a box of <see cref="Half"/>.</summary>
    public bool IsCircle;

    /// <summary>The centre in plane coordinates (world x, z).</summary>
    public Vector2 Center;

    /// <summary>The box's own x axis (unit); its y axis is this turned a quarter counter-clockwise.</summary>
    public Vector2 Axis;

    /// <summary>Half the box's size along its own x and y axes.</summary>
    public Vector2 Half;

    /// <summary>The circle's radius.</summary>
    public float Radius;

    /// <summary>A box centred on <paramref name="center"/> whose x axis points along <paramref name="axis"/>.</summary>
    public static PlaneShape Box(Vector2 center, Vector2 axis, Vector2 half) =>
        new() { Center = center, Axis = axis, Half = half };

    /// <summary>A circle.</summary>
    public static PlaneShape Circle(Vector2 center, float radius) =>
        new() { IsCircle = true, Center = center, Radius = radius, Axis = Vector2.UnitX };

    /// <summary>This shape (given relative to a body) placed on a body at <paramref name="position"/> turned by <paramref name="angle"/>.</summary>
    public readonly PlaneShape Placed(Vector2 position, float angle)
    {
        var s = this;
        s.Center = position + PlaneMath.Rotate(Center, angle);
        s.Axis = PlaneMath.Rotate(Axis, angle);
        return s;
    }

    /// <summary>Whether the two shapes overlap (touching counts).</summary>
    public readonly bool Overlaps(in PlaneShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) <= r * r;
        }

        if (IsCircle) return other.BoxTouchesCircle(Center, Radius);
        if (other.IsCircle) return BoxTouchesCircle(other.Center, other.Radius);
        return BoxesOverlap(this, other);
    }

    /// <summary>Whether the point lies inside (or on) the shape.</summary>
    public readonly bool Contains(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        var d = p - Center;
        return MathF.Abs(Vector2.Dot(d, Axis)) <= Half.X && MathF.Abs(Vector2.Dot(d, PlaneMath.Perp(Axis))) <= Half.Y;
    }

    /// <summary>The four corners of a box, counter-clockwise.</summary>
    public readonly void Corners(Span<Vector2> into)
    {
        var ax = Axis * Half.X;
        var ay = PlaneMath.Perp(Axis) * Half.Y;
        into[0] = Center - ax - ay;
        into[1] = Center + ax - ay;
        into[2] = Center + ax + ay;
        into[3] = Center - ax + ay;
    }

    /// <summary>The axis-aligned box around the shape, for broad-phase queries.</summary>
    public readonly AABB Bounds()
    {
        if (IsCircle) return new AABB(new AVector2(Center.X - Radius, Center.Y - Radius), new AVector2(Center.X + Radius, Center.Y + Radius));
        var ax = Axis * Half.X;
        var ay = PlaneMath.Perp(Axis) * Half.Y;
        var extent = new Vector2(MathF.Abs(ax.X) + MathF.Abs(ay.X), MathF.Abs(ax.Y) + MathF.Abs(ay.Y));
        return new AABB(new AVector2(Center.X - extent.X, Center.Y - extent.Y), new AVector2(Center.X + extent.X, Center.Y + extent.Y));
    }

    private readonly bool BoxTouchesCircle(Vector2 c, float r)
    {
        var d = c - Center;
        var ay = PlaneMath.Perp(Axis);
        var x = Math.Clamp(Vector2.Dot(d, Axis), -Half.X, Half.X);
        var y = Math.Clamp(Vector2.Dot(d, ay), -Half.Y, Half.Y);
        var closest = Center + Axis * x + ay * y;
        return Vector2.DistanceSquared(closest, c) <= r * r;
    }

    private static bool BoxesOverlap(in PlaneShape a, in PlaneShape b)
    {
        // Separating axes: the two axes of each box.
        var d = b.Center - a.Center;
        var ax = a.Axis;
        var ay = PlaneMath.Perp(a.Axis);
        var bx = b.Axis;
        var by = PlaneMath.Perp(b.Axis);
        return !Separated(ax, d, ax, ay, a.Half, bx, by, b.Half)
            && !Separated(ay, d, ax, ay, a.Half, bx, by, b.Half)
            && !Separated(bx, d, ax, ay, a.Half, bx, by, b.Half)
            && !Separated(by, d, ax, ay, a.Half, bx, by, b.Half);
    }

    private static bool Separated(Vector2 axis, Vector2 d, Vector2 ax, Vector2 ay, Vector2 ha, Vector2 bx, Vector2 by, Vector2 hb)
    {
        var ra = ha.X * MathF.Abs(Vector2.Dot(ax, axis)) + ha.Y * MathF.Abs(Vector2.Dot(ay, axis));
        var rb = hb.X * MathF.Abs(Vector2.Dot(bx, axis)) + hb.Y * MathF.Abs(Vector2.Dot(by, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
