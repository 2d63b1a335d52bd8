using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Menus;

/// <summary>
/// Where the garage's camera stands for a tractor on the turntable: far enough that the tractor,
/// turned any way the turntable turns it, stays whole inside the clear middle of the screen that the
/// garage's buttons and cards leave free. It works from the model's own bounds, so a tractor that
/// grows a longer hood or a taller cab is framed as well as the old one.
/// </summary>
public static class GarageFraming
{
    /// <summary>The screen the garage is laid out for.</summary>
    public static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// Half the size, in pixels of <see cref="Screen"/>, of the square round the screen's centre that
    /// no garage widget covers (the cards stand left and right of it, the buttons below, the heading above).
    /// </summary>
    public const float ClearHalf = 240f;

    /// <summary>How far the camera looks down on the tractor, degrees.</summary>
    public const float Pitch = 13f;

    /// <summary>
    /// The camera's eye and target for <paramref name="model"/> turning about the vertical axis through
    /// <paramref name="axis"/>, seen from the compass direction <paramref name="heading"/> (degrees,
    /// 0 looking from +z) through a lens of <paramref name="fieldOfView"/> degrees (vertical).
    /// </summary>
    public static (Vector3 Eye, Vector3 Target) Frame(GameObject model, Vector3 axis, float heading, float fieldOfView)
    {
        var (radius, low, high) = Extent(model, axis);
        var centre = new Vector3(axis.X, (low + high) / 2f, axis.Z);
        var half = (high - low) / 2f;
        // The tractor turned any way lies inside this sphere; the sphere's outline on the screen is a
        // circle about its centre, whose size follows from the angle it fills.
        var sphere = MathF.Sqrt(radius * radius + half * half);
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f) * ClearHalf / (Screen.Y / 2f);
        var distance = sphere / MathF.Sin(MathF.Atan(tan));
        var h = heading * MathF.PI / 180f;
        var p = Pitch * MathF.PI / 180f;
        var eye = centre + new Vector3(MathF.Sin(h) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(h) * MathF.Cos(p)) * distance;
        return (eye, centre);
    }

    /// <summary>The model's reach from the axis across the ground, and its lowest and highest points.</summary>
    private static (float Radius, float Low, float High) Extent(GameObject model, Vector3 axis)
    {
        var radius = 0f;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } m) continue;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? m.BoundsMin.X : m.BoundsMax.X, (i & 2) == 0 ? m.BoundsMin.Y : m.BoundsMax.Y, (i & 4) == 0 ? m.BoundsMin.Z : m.BoundsMax.Z);
                var p = r.Transform.TransformPoint(corner);
                radius = MathF.Max(radius, new Vector2(p.X - axis.X, p.Z - axis.Z).Length());
                low = MathF.Min(low, p.Y);
                high = MathF.Max(high, p.Y);
            }
        }

        return low > high ? (1f, axis.Y, axis.Y + 1f) : (radius, low, high);
    }
}
