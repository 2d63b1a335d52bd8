using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Small building blocks of the world's props: plane math for site-local points and headings, placed
/// nodes, flat ground marks, discs and colliders.
/// </summary>
internal static class SceneryKit
{
    /// <summary>A site-local point (x, z) at height <paramref name="y"/>, as a position under the site's area.</summary>
    public static Vector3 At(Vector2 p, float y = 0f) => new(p.X, y, p.Y);

    /// <summary>A heading in degrees (0 faces +z, 90 faces +x) from one point towards another.</summary>
    public static float Heading(Vector2 from, Vector2 to) =>
        MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;

    /// <summary>Turns a plane vector by a heading, the way an object's yaw turns its local (x, z).</summary>
    public static Vector2 Turn(Vector2 v, float headingDegrees)
    {
        var a = headingDegrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    /// <summary>An empty, unscaled object at a site-local point, turned to a heading.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 p, float heading = 0f, float y = 0f)
    {
        var o = parent.Scene.Create(name, parent);
        o.Transform.LocalPosition = At(p, y);
        if (heading != 0f) o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return o;
    }

    /// <summary>A flat mark on the ground (road, water, soil) that casts no shadow.</summary>
    public static GameObject Flat(GameObject parent, string name, Color c, Vector2 p, float y, Vector2 size, float heading = 0f, float tiles = 1f)
    {
        var o = ModelKit.Part(parent, name, Primitives.Plane(tiles), c, At(p, y), new Vector3(size.X, 1, size.Y), new Vector3(0, heading, 0));
        NoShadow(o);
        return o;
    }

    /// <summary>A flat round (or oval) mark on the ground whose top lies at <paramref name="y"/>.</summary>
    public static GameObject Disc(GameObject parent, string name, Color c, Vector2 p, float y, Vector2 size, float heading = 0f, int sides = 14)
    {
        const float thick = 0.02f;
        var o = ModelKit.Part(parent, name, Primitives.Cylinder(sides), c, At(p, y - thick / 2), new Vector3(size.X, thick, size.Y), new Vector3(0, heading, 0));
        NoShadow(o);
        return o;
    }

    /// <summary>Switches off an object's shadow.</summary>
    public static GameObject NoShadow(GameObject o)
    {
        if (o.GetComponent<MeshRenderer>() is { } r) r.CastShadows = false;
        return o;
    }

    /// <summary>Makes an object solid with a box of <paramref name="size"/> (x, z, before the object's scale).</summary>
    public static GameObject Solid(GameObject o, Vector2 size, Vector2 center = default)
    {
        o.AddComponent(new BoxCollider { size = size, center = center });
        return o;
    }

    /// <summary>Makes a scaled box part solid over its whole footprint.</summary>
    public static GameObject Solid(GameObject o) => Solid(o, Vector2.One);

    /// <summary>Makes an object solid with a circle of <paramref name="radius"/> (before the object's scale).</summary>
    public static GameObject Round(GameObject o, float radius)
    {
        o.AddComponent(new SphereCollider { radius = radius });
        return o;
    }
}
