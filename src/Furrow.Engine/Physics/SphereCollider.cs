using System.Numerics;

namespace Furrow.Engine.Physics;

/// <summary>
/// A sphere seen from above: a circle of <see cref="radius"/> in the ground plane around
/// <see cref="Collider.center"/>, scaled with the larger of the object's x and z scale. A figure on
/// foot, a post, a hay bale.
/// </summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in metres, before the object's scale.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            _radius = value;
            Refresh();
        }
    }

    /// <inheritdoc />
    internal override PlaneShape Outline(Vector2 bodyPosition, float bodyAngle, float minThickness)
    {
        var (c, _, scale) = Placement();
        var r = MathF.Max(MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 0.01f);
        r = MathF.Max(r, minThickness * 0.5f);
        return PlaneShape.Circle(PlaneMath.Rotate(c - bodyPosition, -bodyAngle), r);
    }
}
