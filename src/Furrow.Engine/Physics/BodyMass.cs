namespace Furrow.Engine.Physics;

/// <summary>Gives a body the designer's mass, with the turning inertia its solid colliders' shapes imply.</summary>
internal static class BodyMass
{
    /// <summary>Called after a body's colliders, kinematic switch or mass changed.</summary>
    public static void Apply(Rigidbody rb)
    {
        var body = rb.Body!;
        if (rb.BuiltKinematic) return;
        // The solids carry density 1 (triggers 0): the shape's own mass and inertia, scaled to the mass wanted.
        body.ResetMassData();
        var mass = MathF.Max(rb.mass, 1e-3f);
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = mass;
        if (rb.BuiltFreezeRotation) return;
        // A body with no solid shape turns like a half-metre disc.
        body.Inertia = shapeMass > 0 && shapeInertia > 0 ? shapeInertia * mass / shapeMass : mass * 0.125f;
    }
}
