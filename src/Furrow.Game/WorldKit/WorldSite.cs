using Furrow.Engine.Scenes;

namespace Furrow.Game.WorldKit;

/// <summary>
/// Furnishes one level's area from its layout, for any mode: the dirt road along the drive, the
/// solid ring that keeps the player in, the look of the no-go zones, then the mode's own design
/// (its buildings, trees and rocks) on the same site, all kept out of the drive's lane.
/// </summary>
public static class WorldSite
{
    /// <summary>
    /// Builds the area of <paramref name="layout"/> under <paramref name="root"/> (which the caller
    /// owns and switches on while the level is played), yielding progress from 0 to 1. The ring is
    /// built in <paramref name="ring"/>'s style, left open between <paramref name="ringOpening"/>'s x
    /// values on its south and north sides when given (for something solid of the design to close);
    /// <paramref name="design"/> furnishes the rest, yielding its own progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, SiteLayout layout, GameObject root, BoundaryStyle ring,
        (float From, float To)? ringOpening, Func<AreaSite, IEnumerable<float>> design)
    {
        var area = scene.Create($"{layout.Name} area", root);
        area.Transform.Position = layout.WorldOrigin;
        var site = new AreaSite(layout, area);

        DirtRoad.Build(site);
        yield return 0.1f;
        AreaBoundary.Build(site, ring, ringOpening);
        yield return 0.25f;
        ZoneLooks.Build(site);
        FarmLife.NeighbourFields(site);
        yield return 0.4f;
        foreach (var p in design(site)) yield return 0.4f + 0.6f * Math.Clamp(p, 0f, 1f);
    }
}
