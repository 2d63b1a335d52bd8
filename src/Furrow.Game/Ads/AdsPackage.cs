using Furrow.Engine.Hosting;

namespace Furrow.Game.Ads;

/// <summary>
/// The one shared ads instance of the run. Its interstitial is the game's own card, shown over the
/// current scene: closable, gone by itself after a few seconds, never stopping the game, no network.
/// </summary>
public sealed class AdsPackage
{
    private readonly GameHost _host;

    private AdsPackage(GameHost host) => _host = host;

    /// <summary>The shared instance of the run.</summary>
    public static AdsPackage Instance(GameHost host) => host.Services.GetOrAdd(() => new AdsPackage(host));

    /// <summary>How many interstitials were shown this run.</summary>
    public int Shown { get; private set; }

    /// <summary>Shows an interstitial card and returns at once.</summary>
    public void ShowInterstitial()
    {
        var scene = _host.Scenes.Active;
        if (scene is null) return;
        Shown++;
        var card = scene.FindFirst<InterstitialCard>() ?? InterstitialCard.Build(scene);
        card.Show(Shown);
    }
}
