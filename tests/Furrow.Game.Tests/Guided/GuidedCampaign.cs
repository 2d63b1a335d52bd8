using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Guided;

/// <summary>
/// The guided deliveries played through by any driver: the tractor chosen in the garage, the scene
/// opened at its first level (the menu has no entry for it yet), every level through the win panel's
/// Next, no coins paid; the time left of each level printed.
/// </summary>
public static class GuidedCampaign
{
    public static float[] PlayAll(ITestOutputHelper output, int tractorIndex, string who, Func<HeadlessGame, int, int, float> play) =>
        ModeCampaign.PlayAll(output, GameModes.Guided, GuidedLevels.All.Select(l => l.TimeLimit).ToArray(), tractorIndex, who, play, g =>
        {
            g.Store.SetInt(StoreKeys.LevelNocargos, 0);
            g.Host.Scenes.LoadScene(LevelScenes.Guided);
        }, coins: 0);
}
