using System.Numerics;

namespace Furrow.Game.WorldKit;

/// <summary>
/// A rectangle of a site that scenery keeps off (a pond, a ditch, a crop field): its look, centre
/// (site-local x, z in metres), size and heading in degrees.
/// </summary>
public readonly record struct NoGoZone(ZoneLook Look, Vector2 Center, Vector2 Size, float Heading = 0f);
