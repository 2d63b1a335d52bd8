using System.Numerics;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Fits a field's ground (x, z in metres) into a map box (reference pixels, y down), keeping its
/// shape: the whole field fits, centred, with north (+z) up.
/// </summary>
public readonly record struct MapProjection(Vector2 Min, Vector2 Max, float Scale, Vector2 Offset, Vector2 Box)
{
    /// <summary>The projection of <paramref name="plan"/>'s strips, with <paramref name="margin"/> metres of headland round them, into a box of <paramref name="box"/> pixels.</summary>
    public static MapProjection Fit(FieldPlan plan, Vector2 box, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var half = plan.StripSize / 2;
        foreach (var strip in plan.Strips)
        {
            var p = strip.Transform.Position;
            var at = new Vector2(p.X, p.Z);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }

        if (plan.Strips.Count == 0) min = max = Vector2.Zero;
        min -= new Vector2(margin);
        max += new Vector2(margin);
        var size = Vector2.Max(max - min, new Vector2(0.01f));
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        return new MapProjection(min, max, scale, (box - size * scale) / 2, box);
    }

    /// <summary>Where the ground point (<paramref name="x"/>, <paramref name="z"/>) lies on the map.</summary>
    public Vector2 ToMap(float x, float z) => Offset + new Vector2((x - Min.X) * Scale, (Max.Y - z) * Scale);

    /// <summary>Like <see cref="ToMap"/>, held inside the map box: what lies off the field is shown on its edge.</summary>
    public Vector2 OnMap(float x, float z) => Vector2.Clamp(ToMap(x, z), Vector2.Zero, Box);
}
