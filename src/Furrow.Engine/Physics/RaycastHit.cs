using System.Numerics;

namespace Furrow.Engine.Physics;

/// <summary>Where a ray cast in the ground plane met a collider first.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The hit point; its height is interpolated between the ray's ends.</param>
/// <param name="Normal">The surface's outward direction in the plane (y is 0).</param>
/// <param name="Distance">The distance in the plane from the ray's start to the hit point.</param>
/// <param name="Fraction">How far along the ray the hit is, 0 at its start and 1 at its end.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, float Fraction);
