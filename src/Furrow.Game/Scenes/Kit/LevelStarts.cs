using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Kit;

/// <summary>A level's start points: where the tractor stands and where its farmer starts his walk, facing it.</summary>
public static class LevelStarts
{
    /// <summary>The two start markers, for the controller's per-level lists.</summary>
    public sealed record Parts(GameObject Tractor, GameObject Farmer);

    /// <summary>
    /// Places the tractor's start at world point <paramref name="tractorAt"/> facing
    /// <paramref name="heading"/> degrees, and the farmer's at <paramref name="farmerAt"/> facing the tractor.
    /// </summary>
    public static Parts Place(Scene scene, GameObject content, Vector3 tractorAt, float heading, Vector3 farmerAt) => new(
        Markers.Place(scene, content, "Tractor Start", tractorAt, heading),
        Markers.Place(scene, content, "Farmer Start", farmerAt, Markers.Heading(tractorAt - farmerAt)));
}
