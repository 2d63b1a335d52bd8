using System.Collections;
using System.Reflection;
using Furrow.Engine.Scenes;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// Walks every component of a scene, active or not, and reports each list declared per level or per
/// vehicle whose length does not line up (per level: the scene controller's level count; per vehicle:
/// the garage's tractor count) or that has a missing entry, naming the object path, the component
/// and the field.
/// </summary>
public static class ListShapes
{
    /// <summary>What is wrong with <paramref name="scene"/>'s declared lists; empty when every list lines up.</summary>
    public static List<string> Mismatches(Scene scene, int vehicles)
    {
        int? levels = scene.FindFirst<LevelController>()?.LevelCount;
        var problems = new List<string>();
        foreach (var c in scene.FindAll<Component>())
        {
            foreach (var field in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var perLevel = field.IsDefined(typeof(PerLevelAttribute), inherit: true);
                if (!perLevel && !field.IsDefined(typeof(PerVehicleAttribute), inherit: true)) continue;
                // The Classic Farm has no clock, so no time limits to list.
                if (c is GameManagertracOld && field.Name == nameof(LevelController.levelTime)) continue;
                var where = $"{c.GameObject.Path} ({c.GetType().Name}.{field.Name})";
                var want = perLevel ? levels : vehicles;
                if (field.GetValue(c) is not IList list) problems.Add($"{where}: not a list");
                else if (want is null) problems.Add($"{where}: a per-level list in a scene with no level controller");
                else if (list.Count != want) problems.Add($"{where}: {list.Count} entries for {want} {(perLevel ? "levels" : "tractors")}");
                else problems.AddRange(Missing(list).Select(i => $"{where}: entry {i} is missing"));
            }
        }

        return problems;
    }

    private static IEnumerable<int> Missing(IList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null || list[i] is GameObject { IsDestroyed: true }) yield return i;
        }
    }
}
