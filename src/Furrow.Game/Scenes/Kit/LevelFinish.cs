using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// A level's finish: the volume tagged "Finish" that the vehicle drives into, the flag on its pad
/// (hidden on arrival), the burst of confetti (shown on arrival) and the celebration trigger that
/// throws it.
/// </summary>
public static class LevelFinish
{
    /// <summary>How wide and deep the finish is, metres.</summary>
    public static readonly Vector2 Size = new(9f, 9f);

    /// <summary>The built finish: the mode's controller lists the flag and the burst by level.</summary>
    public sealed record Parts(GameObject Volume, GameObject Celebration, GameObject Flag, GameObject Burst);

    /// <summary>Builds the finish at world point <paramref name="at"/> under <paramref name="content"/>.</summary>
    public static Parts Build(Scene scene, GameObject content, Vector3 at)
    {
        var volume = scene.Create("Finish", content);
        volume.Tag = Tags.Finish;
        volume.Transform.Position = at;
        volume.AddComponent(new BoxCollider { size = Size, isTrigger = true });
        // The celebration has a trigger of its own: the finish volume goes off in the vehicle's handler.
        var celebrate = scene.Create("Finish Celebration", content);
        celebrate.Transform.Position = at;
        celebrate.AddComponent(new BoxCollider { size = Size, isTrigger = true });
        var spot = scene.Create("Effect Spot", celebrate);
        spot.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        var flag = scene.Create("Finish Point", content);
        flag.Transform.Position = at;
        SchemeLook.Paint(ModelKit.Part(flag, "Pad", Primitives.Cylinder(28), Palette.Wheat, new(0, 0.04f, 0), new(Size.X, 0.05f, Size.Y)), WorldPalette.White);
        ModelKit.Box(flag, "Pole", WorldPalette.White, new(4.8f, 2.5f, 0), new(0.2f, 5f, 0.2f));
        SchemeLook.Paint(ModelKit.Box(flag, "Flag", Palette.Barn, new(5.7f, 4.4f, 0), new(1.6f, 1f, 0.06f)), WorldPalette.White);
        Chequer(flag);

        var burst = ConfettiBurst.Build(scene, content, "Finish Effect", at);
        celebrate.AddComponent(new Missions.Finsheffect { partcals = burst });
        celebrate.AddComponent(new FinishChime());
        return new Parts(volume, celebrate, flag, burst);
    }

    /// <summary>
    /// The finish's colour-safe pattern: a black and white chequer over the middle of the pad and on
    /// both faces of the flag, a shape no checkpoint or fail zone has.
    /// </summary>
    private static void Chequer(GameObject flag)
    {
        const int across = 5;
        const float tile = 1.2f;
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < across; j++)
            {
                if ((i + j) % 2 == 1) continue;
                var at = new Vector3((i - (across - 1) / 2f) * tile, 0.07f, (j - (across - 1) / 2f) * tile);
                SchemeLook.PatternPiece(ModelKit.Box(flag, "Pad Square", WorldPalette.MarkerBlack, at, new(tile, 0.01f, tile)));
            }
        }

        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                if ((i + j) % 2 == 1) continue;
                var at = new Vector3(5.1f + i * 0.4f, 4.65f - j * 0.5f, 0);
                SchemeLook.PatternPiece(ModelKit.Box(flag, "Flag Square", WorldPalette.MarkerBlack, at, new(0.4f, 0.5f, 0.08f)));
            }
        }
    }
}
