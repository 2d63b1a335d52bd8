using System.Numerics;

namespace Furrow.Engine.Physics;

/// <summary>
/// A box in the ground plane: <see cref="size"/> along the object's x and z, around
/// <see cref="Collider.center"/>, turned with the object's heading and scaled with it.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    /// <summary>The box's size along the object's local x and z, before the object's scale.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            Refresh();
        }
    }

    /// <inheritdoc />
    internal override PlaneShape Outline(Vector2 bodyPosition, float bodyAngle, float minThickness)
    {
        var (c, right, scale) = Placement();
        var half = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Z)) * 0.5f;
        half = Vector2.Max(half, new Vector2(minThickness * 0.5f));
        var local = PlaneMath.Rotate(c - bodyPosition, -bodyAngle);
        var axis = PlaneMath.Rotate(right, -bodyAngle);
        return PlaneShape.Box(local, axis, half);
    }
}
