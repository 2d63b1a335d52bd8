using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The walk for the morning milk: the controller's own trigger in the milk shed's doorway, the farmer
/// who comes out of it with the full bucket, the bucket's badge on the screen, and the farmer's way
/// there for the walk button.
/// </summary>
public static class ClassicMilkShed
{
    /// <summary>How big the doorway's trigger is, metres.</summary>
    public static readonly Vector2 DoorSize = new(3.5f, 3.5f);

    /// <summary>
    /// Puts the controller's object in the shed's doorway with its trigger, and builds the farmer with
    /// the bucket (off) and the bucket's badge on <paramref name="ui"/> (off). Returns the farmer's
    /// waypoints to the door, under level 0's <paramref name="content"/>.
    /// </summary>
    public static List<GameObject> Build(Scene scene, GameManagertracOld c, GameObject ui, GameObject content)
    {
        var walk = ClassicErrands.All[0];
        var door = ClassicErrand.World(walk.Finish);
        c.Transform.Position = door;
        c.GameObject.AddComponent(new BoxCollider { size = DoorSize, isTrigger = true });

        // He steps out of the doorway with the bucket, facing the yard he came from.
        var milker = FarmerModel.Build(scene, "Milk Farmer");
        milker.Transform.Position = door + new Vector3(-1.5f, 0, 0);
        milker.Transform.EulerAngles = new Vector3(0, Markers.Heading(ClassicErrand.World(walk.Route[^1]) - door), 0);
        var (bucket, _) = DairyBuildings.MilkBucket(milker, "Bucket", Vector2.Zero);
        bucket.Transform.LocalPosition = new Vector3(0.45f, 0.25f, 0.15f);
        milker.SetActive(false);
        c.milkfarmer = milker;

        var badge = UiKit.Panel(ui, "Milk Bucket", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(460, 64)), Palette.Cream.WithAlpha(0.95f), 0.5f, 3f, Palette.Field).GameObject;
        var pail = UiKit.Panel(badge, "Pail", UiRect.At(new Vector2(0, 0.5f), new Vector2(42, 4), new Vector2(36, 40)), Color.Hex("B8BEC4"), 0.2f, 2f, Palette.Soil);
        UiKit.Panel(pail.GameObject, "Milk", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(30, 10)), Color.Hex("FAF8F0"), 0.5f);
        UiKit.Text(badge, "Milk Line", "A bucket of fresh milk!", 28, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(24, 0), new Vector2(380, 50)), Palette.Soil, bold: true);
        badge.SetActive(false);
        c.Balti = badge;

        var path = walk.Route.Select((p, i) => Markers.Place(scene, content, "Milk Way " + (i + 1), ClassicErrand.World(p), 0)).ToList();
        path.Add(Markers.Place(scene, content, "Milk Shed Door", door, 0));
        return path;
    }
}
