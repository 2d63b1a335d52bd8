using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Flow;

/// <summary>The game-wide services every scene reaches through the host, and their registration.</summary>
public static class GameServices
{
    /// <summary>Called once when a host is created, before its first scene.</summary>
    public static void Register(GameHost host)
    {
        host.Services.Set(new DrivingOptions());
        var choices = new PlayerChoices();
        host.Services.Set(choices);
        // The quality the player chose last time holds from the first screen on.
        if (choices.Quality(host.Settings) is { } quality) host.App.QualityLevel = quality;
        PhysicsWorld.Install(host);
    }

    /// <summary>The vehicle package's options of this run.</summary>
    public static DrivingOptions Driving(GameHost host) => host.Services.GetOrAdd(() => new DrivingOptions());

    /// <summary>The player's own control and quality choices of this run.</summary>
    public static PlayerChoices Choices(GameHost host) => host.Services.GetOrAdd(() => new PlayerChoices());
}
