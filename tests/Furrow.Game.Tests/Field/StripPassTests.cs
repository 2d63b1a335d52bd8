/*
 * Drives a vehicle up the first column of a field in a small scene built for the test, then checks
 * how many strips the ground counts and repaints. Open builds the field, the vehicle and its
 * counter inside the scene callback and passes them out through captured locals. The theory holds
 * W until the vehicle is past the far end, then reads the tallies. The texture test needs no scene
 * and reads pixels directly.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes;
using Furrow.Game.Scenes.Field;

namespace Furrow.Game.Tests.Field;

/// <summary>A vehicle driven with the keys straight up a field's first column: only what works the ground counts, one column a pass.</summary>
public class StripPassTests
{
    private const string Name = "Strip Pass";

    private static (HeadlessGame G, GameObject Vehicle, MaterialChanger Counter) Open(int level, bool working)
    {
        MaterialChanger? counter = null;
        GameObject? vehicle = null;
        var l = FieldLevels.All[level];
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(Name, scene =>
        {
            FieldStrips.Lay(scene, scene.Create("Field"), l);
            if (l.Task == FieldTask.Harvest)
            {
                vehicle = PracticeLevelScene.Harvester(scene);
                vehicle.GetComponent<VehicleController>()!.IsPlayerControlled = true;
                counter = HarvesterHeader.Add(vehicle);
                vehicle.SetActive(true);
            }
            else
            {
                vehicle = TractorRig.Build(scene, "Tractor", 0).Root;
                var (mounted, c) = MountedCultivator.Build(vehicle, TractorCatalogue.Garage[0].Look);
                // The cultivator is built in both cases and only its active state differs, so the
                // idle run still has a counter to read 0 from.
                mounted.SetActive(working);
                counter = c;
            }

            // The test later finds worked strips by comparing each renderer's material with
            // FieldStrips.Worked(l), so the counter has to paint with that same material.
            counter.newPartMat = FieldStrips.Worked(l);
            counter.tooriObj = scene.Create("Bale");
            counter.positionIns = scene.Create("Drop Spot");
            // On the first column's line, short of the field, facing up it.
            var block = l.Blocks[0];
            vehicle.Transform.SetPositionAndRotation(l.World(block.Corner + new Vector2(l.StripWidth / 2, -15)), Quaternion.Identity);
        }));
        var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start(Name);
        g.Frame();
        return (g, vehicle!, counter!);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 10)]
    [InlineData(GameManageFiledDP.HarvestLevel, true, 16)]
    public void One_straight_pass_works_one_column_and_only_with_the_implement_working(int level, bool working, int strips)
    {
        var (g, vehicle, counter) = Open(level, working);
        using var _ = g;
        var l = FieldLevels.All[level];
        // World Z of the block's far end, plus 12 so that the implement clears the last strip too.
        // Adding the length straight to Z relies on the strips running along world Z.
        var beyond = l.World(l.Blocks[0].Corner).Z + l.Blocks[0].Along * FieldLevels.StripLength + 12;
        g.Input.KeyDown(Key.W);
        Assert.True(g.RunUntil(() => vehicle.Transform.Position.Z > beyond, 60), "the vehicle never crossed the field");
        g.Input.KeyUp(Key.W);
        Assert.Equal(strips, counter.StripsWorked);
        var looks = g.Find("Strips").GetComponentsInChildren<Furrow.Engine.Rendering.MeshRenderer>();
        // The strips on the ground must agree with the counter: one counted twice, or counted but
        // not repainted, would make the two tallies differ.
        Assert.Equal(strips, looks.Count(r => r.Material == FieldStrips.Worked(l)));
    }

    [Fact]
    public void Ploughed_ground_is_darker_than_the_soil_and_lies_in_furrows_along_the_strip()
    {
        var tex = Furrow.Game.Art.FieldGrounds.Ploughed.MainTexture!;
        static float Lum(Furrow.Engine.Rendering.Color c) => c.R + c.G + c.B;
        var across = Enumerable.Range(0, tex.Width).Select(x => Lum(tex.Get(x, 0))).ToList();
        var along = Enumerable.Range(0, tex.Height).Select(y => Lum(tex.Get(0, y))).ToList();
        // Furrows along the strip mean brightness swings widely across a row but little down a
        // column. If the column varies by 0.1, the row must vary by more than 0.2.
        Assert.True(across.Max() - across.Min() > 2 * (along.Max() - along.Min()), "no furrows across the strip");
        Assert.True(across.Average() < Lum(Furrow.Game.Art.WorldPalette.SoilBrown), "ploughed ground is not darker than the soil");
    }
}
