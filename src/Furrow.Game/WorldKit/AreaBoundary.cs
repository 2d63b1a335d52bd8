using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The ring that keeps the player in a level's area: a solid fence, hedge or wall along the site's
/// ring rectangle, which stands well clear of the drive on every side.
/// </summary>
public static class AreaBoundary
{
    /// <summary>
    /// Builds the ring. <paramref name="openX"/>, when given, leaves the south and north sides open
    /// between those two x values, for something solid of its own (a river) to close.
    /// </summary>
    public static GameObject Build(AreaSite site, BoundaryStyle style, (float From, float To)? openX = null)
    {
        var ring = site.Scene.Create("Boundary", site.Area);
        var (min, max) = (site.Min, site.Max);
        var sw = min;
        var se = new Vector2(max.X, min.Y);
        var ne = max;
        var nw = new Vector2(min.X, max.Y);
        if (openX is { } gap)
        {
            Run(ring, style, sw, new Vector2(gap.From, min.Y));
            Run(ring, style, new Vector2(gap.To, min.Y), se);
            Run(ring, style, ne, new Vector2(gap.To, max.Y));
            Run(ring, style, new Vector2(gap.From, max.Y), nw);
        }
        else
        {
            Run(ring, style, sw, se);
            Run(ring, style, ne, nw);
        }

        Run(ring, style, se, ne);
        Run(ring, style, nw, sw);
        return ring;
    }

    private static void Run(GameObject ring, BoundaryStyle style, Vector2 a, Vector2 b)
    {
        switch (style)
        {
            case BoundaryStyle.RailFence:
                FenceRuns.Fence(ring, a, b, 10f, 1.3f);
                break;
            case BoundaryStyle.StoneWall:
                FenceRuns.StoneWall(ring, a, b, 10f, 1.2f);
                break;
            default:
                FenceRuns.Hedge(ring, a, b, 12f, 2.0f);
                break;
        }
    }
}
