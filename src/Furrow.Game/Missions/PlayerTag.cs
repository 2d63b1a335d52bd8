using Furrow.Engine.Physics;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Missions;

/// <summary>The tags that mission objects compare against.</summary>
public static class PlayerTag
{
    /// <summary>The tag of the player's vehicle.</summary>
    public const string Player = Tags.Player;

    /// <summary>Whether <paramref name="other"/> belongs to a body whose object is the player's vehicle.</summary>
    public static bool Is(Collider other) => (other.AttachedRigidbody?.GameObject ?? other.GameObject).Tag == Player;
}
