using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// A fenced rectangle of the farm (a paddock, a pen, a garden of beds): found at or near its place,
/// taken whole, fenced round with a field gate standing open in the side that faces the nearest track.
/// </summary>
internal static class FarmPens
{
    /// <summary>How wide the gateway is, metres.</summary>
    private const float Gateway = 4f;

    /// <summary>
    /// Takes a pen of <paramref name="size"/> at or near <paramref name="at"/> and fences it under
    /// <paramref name="parent"/>; returns its centre, or null when the farm has no room for it there.
    /// </summary>
    public static Vector2? Build(ClassicSite site, GameObject parent, Vector2 at, Vector2 size, float reach = 30f)
    {
        if (ClassicSite.Near(at, p => site.RectFits(p, size), reach) is not { } c || !site.ClaimRect(c, size)) return null;
        var h = size / 2;
        var corners = new[] { c + new Vector2(-h.X, -h.Y), c + new Vector2(h.X, -h.Y), c + new Vector2(h.X, h.Y), c + new Vector2(-h.X, h.Y) };
        // The side whose middle is nearest a track gets the gate.
        var gateSide = Enumerable.Range(0, 4).MinBy(i => site.ToLanes((corners[i] + corners[(i + 1) % 4]) / 2));
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 4]);
            if (i != gateSide)
            {
                FenceRuns.Fence(parent, a, b, 8f);
                continue;
            }

            var mid = (a + b) / 2;
            var dir = Vector2.Normalize(b - a);
            FenceRuns.Fence(parent, a, mid - dir * Gateway / 2, 8f);
            FenceRuns.Fence(parent, mid + dir * Gateway / 2, b, 8f);
            var hinge = mid - dir * Gateway / 2;
            var leaf = DairyBuildings.GateLeaf(parent, "Gate", hinge, Gateway - 0.2f, true, 0f);
            leaf.Transform.LocalEulerAngles = new Vector3(0, SceneryKit.Heading(Vector2.Zero, dir) - 90f + 70f, 0);
        }

        return c;
    }

    /// <summary>A random point inside the pen at <paramref name="c"/>, <paramref name="inset"/> metres in from its fence.</summary>
    public static Vector2 Inside(ClassicSite site, Vector2 c, Vector2 size, float inset) =>
        c + new Vector2(site.Range(-size.X / 2 + inset, size.X / 2 - inset), site.Range(-size.Y / 2 + inset, size.Y / 2 - inset));
}
