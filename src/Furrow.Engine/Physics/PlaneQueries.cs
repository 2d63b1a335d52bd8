using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests in the ground plane, answered from the world's broad phase without
/// allocating: the callbacks are made once and the query's state lives in fields.
/// </summary>
internal sealed class PlaneQueries
{
    private readonly RayCastReportFixtureDelegate _onRay;
    private readonly QueryReportFixtureDelegate _onOverlap;
    private QueryTargets _targets;
    private Rigidbody? _ignore;
    private Collider? _hit;
    private AVector2 _hitPoint;
    private AVector2 _hitNormal;
    private float _hitFraction;
    private PlaneShape _shape;
    private List<Collider>? _results;
    private int _found;

    public PlaneQueries()
    {
        _onRay = OnRay;
        _onOverlap = OnOverlap;
    }

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/> (shapes containing the start are not seen).</summary>
    public bool Raycast(World world, Vector3 from, Vector3 to, out RaycastHit hit, QueryTargets targets, Rigidbody? ignore)
    {
        hit = default;
        var a = new AVector2(from.X, from.Z);
        var b = new AVector2(to.X, to.Z);
        var length = (b - a).Length();
        if (length < 1e-5f) return false;
        _targets = targets;
        _ignore = ignore;
        _hit = null;
        _hitFraction = 2f;
        world.RayCast(_onRay, a, b);
        _ignore = null;
        if (_hit is null) return false;
        var y = from.Y + (to.Y - from.Y) * _hitFraction;
        hit = new RaycastHit(_hit, new Vector3(_hitPoint.X, y, _hitPoint.Y), new Vector3(_hitNormal.X, 0, _hitNormal.Y), length * _hitFraction, _hitFraction);
        _hit = null;
        return true;
    }

    /// <summary>Collects (into <paramref name="results"/>, when given) the colliders overlapping <paramref name="shape"/>; returns how many.</summary>
    public int Overlap(World world, in PlaneShape shape, List<Collider>? results, QueryTargets targets, Rigidbody? ignore)
    {
        _shape = shape;
        _results = results;
        _targets = targets;
        _ignore = ignore;
        _found = 0;
        var box = shape.Bounds();
        world.QueryAABB(_onOverlap, ref box);
        _results = null;
        _ignore = null;
        return _found;
    }

    /// <summary>Whether a query of <paramref name="targets"/> sees <paramref name="c"/>.</summary>
    public static bool Sees(Collider c, QueryTargets targets, Rigidbody? ignore)
    {
        var f = c.Fixture;
        if (f is null) return false;
        if (ignore is not null && c.Owner == ignore) return false;
        if (f.IsSensor) return (targets & QueryTargets.Triggers) != 0;
        return (targets & (c.Owner is null ? QueryTargets.Static : QueryTargets.Bodies)) != 0;
    }

    private float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Sees(c, _targets, _ignore)) return -1f;
        if (fraction < _hitFraction)
        {
            _hit = c;
            _hitPoint = point;
            _hitNormal = normal;
            _hitFraction = fraction;
        }

        // Clip the ray here: only nearer hits are reported from now on.
        return fraction;
    }

    private bool OnOverlap(Fixture fixture)
    {
        if (fixture.Tag is not Collider c || !Sees(c, _targets, _ignore)) return true;
        if (!_shape.Overlaps(c.WorldShape)) return true;
        _found++;
        _results?.Add(c);
        // With no list to fill, the first overlap answers the question.
        return _results is not null;
    }
}
