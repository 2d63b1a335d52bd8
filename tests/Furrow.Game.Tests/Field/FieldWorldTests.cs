using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Field;

/// <summary>
/// The field levels' surroundings in the real field scene: the ground a tractor needs for the work is
/// bare (the headland round every strip block wide enough to turn in, the drive to the cultivator or
/// the field, the sowing run's lane), each level fails its own way, and its end is celebrated over its own field.
/// </summary>
public class FieldWorldTests
{
    /// <summary>The headland a tractor needs round the strips to turn between columns, metres.</summary>
    private const float Headland = 12f;

    /// <summary>Half the width of the ways to the work kept clear, metres.</summary>
    private const float WayHalf = 6f;

    public static TheoryData<int> Levels() => new(Enumerable.Range(0, FieldLevels.All.Length));

    public static TheoryData<int> StripLevels() => new(Enumerable.Range(0, FieldLevels.All.Length).Where(i => FieldLevels.All[i].Blocks.Length > 0));

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_fail_volume_or_solid_scenery_stands_on_the_headland_the_drive_or_the_lane(int index)
    {
        var (g, lc) = ControllerCase.Field.Open(level: index);
        using var _ = g;
        var level = FieldLevels.All[index];
        var content = ((GameManageFiledDP)lc).Levelfiled[index];
        var colliders = content.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger || c.GameObject.Tag == "Fail").ToList();
        Assert.Contains(colliders, c => c.GameObject.Tag == "Fail");
        Assert.True(colliders.Count > 20, $"{level.Name} has almost no scenery");

        // The ways to the work: the farmer's walk, and the drive to the cultivator, the field or the finish.
        var field = level.Blocks.Length == 0 ? level.Finish : new Vector2(0, level.Blocks.Min(b => b.Corner.Y));
        var ways = new List<(Vector2 A, Vector2 B, float Half)> { (level.FarmerStart, Vector2.Zero, 2.5f), (Vector2.Zero, level.Cultivator ?? field, WayHalf) };
        if (level.Task == FieldTask.Sow) ways.Add((level.WorkVolume, level.Finish, WayHalf));
        foreach (var c in colliders)
        {
            foreach (var p in Footprint(c).Select(w => w - level.Origin))
            {
                foreach (var b in level.Blocks)
                {
                    var min = b.Corner - new Vector2(Headland);
                    var max = b.Corner + new Vector2(b.Across * level.StripWidth, b.Along * 4f) + new Vector2(Headland);
                    Assert.False(p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y, $"{level.Name}: {c.GameObject.Path} reaches {p} on the headland");
                }

                foreach (var (a, b, half) in ways)
                    Assert.False(DriveLine.ToSegment(p, a, b) < half, $"{level.Name}: {c.GameObject.Path} reaches {p} on the way from {a} to {b}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(StripLevels))]
    public void The_last_strips_burst_goes_off_over_the_levels_own_field(int index)
    {
        var (g, lc) = ControllerCase.Field.Open(level: index);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var level = FieldLevels.All[index];
        var worker = index == GameManageFiledDP.HarvestLevel ? c.Harverster! : c.Player[RunState.VehicleIndex];
        var counter = worker.GetComponentsInChildren<MaterialChanger>().Single();
        counter.GameObject.SetActive(true); // the cultivator mounted, as the hitch leaves it
        var strips = c.Levelfiled[index].Transform.Find("Strips")!;
        for (var i = 0; i < strips.ChildCount; i++) counter.OnTriggerEnter(strips.GetChild(i).GameObject.GetComponent<Collider>()!);
        g.Frame();

        var burst = counter.playrrr!.particals!;
        Assert.True(burst.ActiveInHierarchy, "the burst is not showing");
        var at = burst.Transform.Position;
        var local = new Vector2(at.X, at.Z) - level.Origin;
        Assert.Contains(level.Blocks, b => local.X > b.Corner.X && local.X < b.Corner.X + b.Across * level.StripWidth
            && local.Y > b.Corner.Y && local.Y < b.Corner.Y + b.Along * FieldLevels.StripLength);
    }

    [Fact]
    public void Driving_from_the_hitch_into_the_pond_between_the_fields_fails_the_level_and_says_so()
    {
        const int index = 3;
        var (g, lc) = ControllerCase.Field.Open(level: index);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var level = FieldLevels.All[index];
        var pond = level.Fails.Single(z => z.Look == ZoneLook.Pond);
        var bot = new CargoBot(g);
        FieldPlay.Board(g, c);
        var tractor = c.Player[RunState.VehicleIndex].GetComponent<Rigidbody>()!;
        FieldPlay.Hitch(g, c, tractor, level);

        var water = level.World(pond.Center);
        Assert.False(c.Panel[0].ActiveSelf);
        Assert.True(bot.Through(tractor, new Vector2(water.X, water.Z), 0, 40, () => c.Panel[0].ActiveSelf), "driving into the pond never failed the level");
        bot.Release();
        Assert.Equal(FailWords.Line(FailCause.Pond), c.FailLine!.Text);
    }

    /// <summary>Points covering a collider's ground footprint (world x, z), its edges included, half a metre apart.</summary>
    private static IEnumerable<Vector2> Footprint(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var half = c switch
        {
            BoxCollider b => Vector2.Abs(b.size * new Vector2(scale.X, scale.Z)) / 2,
            SphereCollider s => new Vector2(MathF.Abs(s.radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))),
            _ => throw new InvalidOperationException($"Unknown collider on {c.GameObject.Path}"),
        };
        var round = c is SphereCollider;
        var centre = t.TransformPoint(new Vector3(c.center.X, 0, c.center.Y));
        var right = Vector3.Normalize(new Vector3(t.Right.X, 0, t.Right.Z));
        var ahead = new Vector3(-right.Z, 0, right.X);
        var nx = (int)MathF.Ceiling(half.X / 0.5f);
        var nz = (int)MathF.Ceiling(half.Y / 0.5f);
        for (var i = -nx; i <= nx; i++)
        for (var j = -nz; j <= nz; j++)
        {
            var u = half.X * i / Math.Max(nx, 1);
            var v = half.Y * j / Math.Max(nz, 1);
            if (round && u * u + v * v > half.X * half.X) continue;
            var w = centre + right * u + ahead * v;
            yield return new Vector2(w.X, w.Z);
        }
    }
}
