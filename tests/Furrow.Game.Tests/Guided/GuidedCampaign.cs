using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Guided;

/// <summary>
/// The guided deliveries played through by any driver: the tractor chosen in the garage, the
/// deliveries opened from the Classic Farm's menu, every level through the win panel's Next, no
/// coins paid, the main menu after the last; the time left of each level printed.
/// </summary>
public static class GuidedCampaign
{
    public static float[] PlayAll(ITestOutputHelper output, int tractorIndex, string who, Func<HeadlessGame, int, int, float> play) =>
        ModeCampaign.PlayAll(output, GameModes.Guided, GuidedLevels.All.Select(l => l.TimeLimit).ToArray(), tractorIndex, who, play, g =>
        {
            g.Click("Classic Farm");
            g.Click("Open Classic Farm");
            Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.MySelection, 5), "the Classic Farm menu did not open");
            g.Frame();
            g.Click("Guided");
            g.Click("Guided Level 1");
        }, coins: 0);
}
