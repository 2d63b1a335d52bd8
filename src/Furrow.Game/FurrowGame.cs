using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Controls;
using Furrow.Game.Flow;
using Furrow.Game.Scenes;

namespace Furrow.Game;

/// <summary>The game as the hosts see it: its title, its scenes in build order, and its services.</summary>
public static class FurrowGame
{
    /// <summary>The window title and the name on the splash screen.</summary>
    public const string Title = GameIdentity.Title;

    /// <summary>The game's identifier, used for its store page.</summary>
    public const string Identifier = GameIdentity.Identifier;

    /// <summary>The scenes of the build, in build order: the splash screen opens the game.</summary>
    public static SceneCatalogue Catalogue() => SceneBuild.Create();

    /// <summary>Registers the game's services on a new host, before its first scene opens.</summary>
    public static void Configure(GameHost host)
    {
        GameServices.Register(host);
        Ambience.PointerRule.Install(host);
        GameStatics.Reset();
        CoinBalance.Settle(host.Settings, host.Log);
        TractorChoice.Load(host.Settings, host.Log);
        BusVolumes.Load(host.Settings, host.Audio, host.Log);
        ControlBindings.Load(host.Settings, host.Input.Bindings, host.Log);
        DrivingFeel.Load(host.Settings, GameServices.Driving(host), host.Log);
        AccessOptions.Load(host.Settings, host.Log);
        DisplayOptions.Load(host.Settings, host.Log, host.App.Display, host.Ui);
        Driving.ReverseHelp.Load(host);
    }
}
