using Furrow.Engine.Hosting;

namespace Furrow.Game;

/// <summary>Registers the game-wide services every scene reaches through the host.</summary>
public static class GameServices
{
    /// <summary>Called once when a host is created, before its first scene.</summary>
    public static void Register(GameHost host)
    {
        _ = host;
    }
}
