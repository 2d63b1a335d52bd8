using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The tractor mode played through from the menu by any driver, with the time left of each level printed.</summary>
public static class TractorCampaign
{
    /// <summary>From the menu: chooses the tractor in the garage, opens tractor level 1 and plays all five through Next; the seconds left on each.</summary>
    public static float[] PlayAll(ITestOutputHelper output, int tractorIndex, string who, Func<HeadlessGame, int, int, float> play) =>
        ModeCampaign.PlayAll(output, GameModes.Tractor, TractorLevels.All.Select(l => l.TimeLimit).ToArray(), tractorIndex, who, play);
}
