using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;

namespace Furrow.Game.Tests.Field;

/// <summary>A tractor driven with the keys over the first level's field: only the mounted cultivator works strips.</summary>
public class StripPassTests
{
    private const string Name = "Strip Pass";

    private static HeadlessGame Open()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(Name, scene =>
        {
            var level = FieldLevels.All[0];
            FieldStrips.Lay(scene, scene.Create("Field"), level, WorldPalette.SoilBrown);
            var rig = TractorRig.Build(scene, "Tractor", 0);
            var (_, counter) = MountedCultivator.Build(rig.Root, TractorCatalogue.Garage[0].Look);
            counter.tooriObj = scene.Create("Bale");
            counter.positionIns = scene.Create("Drop Spot");
            // On the first column's line, short of the field, facing up it.
            var column = level.Blocks[0].Corner.X + FieldLevels.StripWidth / 2;
            rig.Root.Transform.Position = new Vector3(column, 0, 15);
        }));
        var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start(Name);
        g.Frame();
        return g;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void One_straight_pass_works_one_column_and_only_with_the_cultivator_on(bool hitched, int strips)
    {
        using var g = Open();
        var tractor = g.Find("Tractor");
        var mounted = g.Find("Mounted Cultivator");
        mounted.SetActive(hitched);
        var counter = mounted.GetComponent<MaterialChanger>()!;
        g.Input.KeyDown(Key.W);
        Assert.True(g.RunUntil(() => tractor.Transform.Position.Z > 85, 60), "the tractor never crossed the field");
        g.Input.KeyUp(Key.W);
        Assert.Equal(strips, counter.StripsWorked);
    }
}
