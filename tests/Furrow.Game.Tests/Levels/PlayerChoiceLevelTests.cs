/*
 * Checks which source wins when a level sets its control scheme and quality. The player's stored
 * choice beats the older "Control" key and the quality picked from memory size, and a quality set
 * for the session beats the stored one. Levels read these at their start, so tests either seed the
 * store before opening or restart the level and wait for the new scene.
 */
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Levels;

/// <summary>A control or quality choice the player made is the one a level starts with.</summary>
public class PlayerChoiceLevelTests
{
    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void A_level_starts_with_the_players_own_control_and_quality_choice(string name)
    {
        var (g, c) = ControllerCase.Named(name).Open(memoryMB: 8192, seed: s =>
        {
            // Each seed contradicts what the level would otherwise pick: "Control" 1 means touch
            // buttons, and 8192 MB means quality 2. The wheel and quality 0 can therefore only
            // come from PlayerChoices.
            s.SetInt("Control", 1);
            s.SetInt(PlayerChoices.ControlKey, (int)ControlMode.SteeringWheel);
            s.SetInt(PlayerChoices.QualityKey, 0);
        });
        using var _ = g;
        Assert.Equal(ControlMode.SteeringWheel, GameServices.Driving(g.Host).ControlMode);
        Assert.True(c.btnTouch!.ActiveSelf);
        Assert.False(c.btnSteering!.ActiveSelf);
        Assert.Equal(0, g.App.QualityLevel);
        Assert.Equal(1, g.Store.GetInt("Control"));
    }

    [Fact]
    public void The_quality_asked_for_at_launch_wins_in_the_level()
    {
        var (g, c) = ControllerCase.Tractor.Open(memoryMB: 8192, seed: s => s.SetInt(PlayerChoices.QualityKey, 2));
        using var _ = g;
        // Set after the first level has opened, so it takes a restart to show. Both the stored
        // choice and the memory size ask for 2, which leaves the session value as the only source
        // of 1.
        GameServices.Choices(g.Host).SessionQuality = 1;
        var scene = g.Scene;
        ControllerCase.Tractor.Restart(c);
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5));
        g.Frame();
        Assert.Equal(1, g.App.QualityLevel);
    }

    [Fact]
    public void A_control_choice_made_in_a_level_is_remembered_for_the_next()
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        g.Click("Use Buttons");
        Assert.Equal(ControlMode.TouchButtons, PlayerChoices.Control(g.Store));
        ((GameManagecARGODP)c).Ctrl(2);
        Assert.Equal(ControlMode.Tilt, PlayerChoices.Control(g.Store));
        var scene = g.Scene;
        ControllerCase.Cargo.Restart(c);
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5));
        g.Frame();
        Assert.Equal(ControlMode.Tilt, GameServices.Driving(g.Host).ControlMode);
    }
}
