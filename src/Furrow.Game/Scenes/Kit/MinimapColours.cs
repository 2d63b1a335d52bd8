using Furrow.Engine.Rendering;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// The corner map's colours, the world's markers' own: in the usual scheme, or (<c>safe</c>) in the
/// colour-safe scheme the markers then wear, where route, fail and finish differ without red or green.
/// </summary>
public static class MinimapColours
{
    /// <summary>The route's colour: the checkpoints' posts (blue in the colour-safe scheme, as they are then).</summary>
    public static Color RouteColor(bool safe) => safe ? WorldPalette.MarkerBlue : Palette.Wheat;

    /// <summary>The next target's colour: the guide arrow over the next checkpoint; in the colour-safe scheme white on the route's blue, apart by lightness.</summary>
    public static Color NextColor(bool safe) => safe ? WorldPalette.White : Palette.Lime;

    /// <summary>The next target's rim.</summary>
    public static Color NextRim(bool safe) => safe ? WorldPalette.MarkerBlue : Palette.Soil;

    /// <summary>The fail zones' colour: the bands on their warning stakes (orange in the colour-safe scheme, as they are then).</summary>
    public static Color FailColor(bool safe) => safe ? WorldPalette.MarkerOrange : Palette.Barn;

    /// <summary>The fail zones' rim: the stakes' stripes in the colour-safe scheme.</summary>
    public static Color FailRim(bool safe) => safe ? WorldPalette.MarkerBlack : Palette.Barn;

    /// <summary>The finish's rim round its chequers: its flag, or white in the colour-safe scheme (red would read as a fail).</summary>
    public static Color FinishColor(bool safe) => safe ? WorldPalette.White : Palette.Barn;
}
