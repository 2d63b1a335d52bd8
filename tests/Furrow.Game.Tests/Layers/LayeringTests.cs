/*
 * Checks the folder dependencies that FolderGraph reads from the game's sources: no cycles, and no
 * folder using the root's types. A further test plants a made-up source file to show that the
 * reader does detect a cycle.
 */
namespace Furrow.Game.Tests.Layers;

/// <summary>The game's folders depend downward only: no folder reaches back up to one that uses it.</summary>
public class LayeringTests
{
    [Fact]
    public void No_folder_of_the_game_takes_part_in_an_import_cycle()
    {
        var graph = FolderGraph.Read();
        // An empty graph has no cycle, so without this check a failed reading would pass.
        Assert.True(graph.Uses.Count >= 8, "the game's folders were not found"); // the reading itself works
        var cycle = graph.FindCycle();
        // The cycle repeats its first folder at the end, so pairing it with itself shifted by one
        // gives each edge: A, B, A yields A -> B and B -> A.
        Assert.True(cycle is null, cycle is null ? "" : "Import cycle: " + string.Join(" -> ", cycle) + "\n" + string.Join("\n",
            cycle.Zip(cycle.Skip(1)).Select(p => $"  {p.First} -> {p.Second}: {string.Join(", ", graph.Uses[p.First][p.Second])}")));
    }

    [Theory]
    [InlineData("Scenes.Kit", "public static object P => typeof(Cargo.CargoLevels);", "Scenes.Cargo")]
    [InlineData("Art", "public static object P => typeof(Props.FarmProps);", "Art.Props")]
    [InlineData("Scenes.Cargo.World", "public static object P => typeof(SceneBuild);", "Scenes")]
    public void A_use_that_reaches_back_up_a_nested_folder_is_named_as_a_cycle(string folder, string body, string usedFolder)
    {
        // The planted file uses the other folder without a using line; the cycle closes through
        // the uses that the real sources already have in the other direction.
        var planted = ("Planted.cs", $"namespace Furrow.Game.{folder};\ninternal static class Planted {{ {body} }}\n");
        var graph = FolderGraph.Read(planted);
        Assert.Contains(usedFolder, graph.Uses[folder].Keys);
        var cycle = graph.FindCycle();
        Assert.NotNull(cycle);
        Assert.Contains(folder, cycle);
        Assert.Contains(usedFolder, cycle);
    }

    [Fact]
    public void The_composition_root_is_used_by_no_folder()
    {
        var graph = FolderGraph.Read();
        var users = graph.Uses.Where(u => u.Value.ContainsKey(FolderGraph.Root)).Select(u => $"{u.Key} ({string.Join(", ", u.Value[FolderGraph.Root])})");
        Assert.Empty(users);
    }
}
