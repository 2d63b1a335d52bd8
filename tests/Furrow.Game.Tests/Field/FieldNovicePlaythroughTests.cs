using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Field;

/// <summary>
/// The whole field mode played from the menu by a first-time player (the <see cref="NoviceBot"/>: late,
/// wobbly, gentle on the throttle, a little off the line) following the guide's marker strip by strip,
/// with each garage tractor and a few seeds: every level is won with at least a quarter of the clock left.
/// </summary>
public class FieldNovicePlaythroughTests
{
    /// <summary>
    /// How the novice goes at the marked strip of <paramref name="level"/>: at its row's centre, driving
    /// on from one close behind to make room to come round, lining up with its row, keeping clear of the
    /// level's marked fail zones (all laid square to the map), turning within the headland.
    /// </summary>
    private static NoviceHabits Habits(FieldLevel level, float turnRoom) => new(Offset: 0f, RoomToTurn: MathF.Max(9f, turnRoom), LineUp: 10f, Hazards: level.Fails.Select(z =>
    {
        var centre = level.World(z.Center);
        var half = z.Size / 2;
        return (new Vector2(centre.X, centre.Z) - half, new Vector2(centre.X, centre.Z) + half);
    }).ToList(), Room: TurningGround(level));

    /// <summary>The field's blocks and the headland round them, less a margin (all but a metre of it for the long harvester): where the novice turns.</summary>
    private static (Vector2 Min, Vector2 Max)? TurningGround(FieldLevel level)
    {
        if (level.Blocks.Length == 0) return null;
        var lo = level.Blocks.Select(b => b.Corner).Aggregate(Vector2.Min);
        var hi = level.Blocks.Select(b => b.Corner + new Vector2(b.Across * level.StripWidth, b.Along * FieldLevels.StripLength)).Aggregate(Vector2.Max);
        var origin = level.Origin;
        var room = level.Task == FieldTask.Harvest ? 1f : Headland;
        return (origin + lo - new Vector2(room), origin + hi + new Vector2(room));
    }

    /// <summary>How far past the field's edge the novice drives on before turning at most, metres (the world keeps 12 m clear).</summary>
    private const float Headland = 5f;

    private readonly ITestOutputHelper _out;

    public FieldNovicePlaythroughTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<int, int> NoviceRuns() => PlayRules.NoviceRuns(3);

    [Theory]
    [MemberData(nameof(NoviceRuns))]
    public void A_novice_in_every_tractor_wins_all_six_fields_from_the_menu_with_a_quarter_of_the_clock_left(int tractorIndex, int seed)
    {
        var limits = FieldPlaythroughTests.Limits;
        var left = ModeCampaign.PlayAll(_out, GameModes.Field, limits, tractorIndex, $"novice {seed}", (g, level, v) =>
        {
            var c = g.Scene.FindFirst<GameManageFiledDP>()!;
            var guide = g.Scene.FindFirst<FieldGuide>()!;
            var vehicle = (level == GameManageFiledDP.HarvestLevel ? c.Harverster! : c.Player[v]).GetComponent<Rigidbody>()!;
            var driven = vehicle.GameObject.GetComponent<Furrow.Engine.Vehicles.VehicleController>()!;
            var bot = new NoviceBot(g, seed * 100 + level, Habits(FieldLevels.All[level], FieldGuide.TurnRoom(driven.Tuning)));
            Assert.True(bot.Follow(guide, vehicle, () => c.CountdownHeld, () => guide.Stage == FieldStage.Board || c.black_pnl!.ActiveSelf || !c.Ui!.ActiveSelf, 600),
                $"the novice never finished level {level + 1}: {guide.Stage}, {c.TimeLeft:F0} s left{(c.Panel[0].ActiveSelf ? ", failed" : "")} at {vehicle.Transform.Position}");
            var left = c.TimeLeft;
            Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 12), $"no win panel on level {level + 1}: {(c.Panel[0].ActiveSelf ? "failed" : "nothing")}");
            return left;
        });
        PlayRules.NoviceKeptAQuarter(left, limits);
    }
}
