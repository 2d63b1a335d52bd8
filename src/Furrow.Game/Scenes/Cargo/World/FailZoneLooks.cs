using Furrow.Engine.Scenes;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>The cargo levels' marking of their fail volumes, drawn with the world kit's zone looks.</summary>
internal static class FailZoneLooks
{
    /// <summary>Warning stakes round the edge of a fail volume, as children of the volume.</summary>
    public static void Marking(GameObject volume, FailZone zone) => ZoneLooks.Marking(volume, zone.Size);
}
