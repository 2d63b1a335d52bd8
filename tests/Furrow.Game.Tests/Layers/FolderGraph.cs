using System.Text.RegularExpressions;

namespace Furrow.Game.Tests.Layers;

/// <summary>
/// Which of the game's folders uses which, read from the game's sources: its using lines, names
/// written out in full (Furrow.Game.Menus.garageDP), names qualified by a folder (Menus.garageDP),
/// and the composition root's types, which every folder could reach without a using line.
/// </summary>
internal sealed partial class FolderGraph
{
    /// <summary>The folder of the composition root (the types straight in Furrow.Game).</summary>
    public const string Root = "(root)";

    /// <summary>For each folder, the folders it uses, each with the files that use it.</summary>
    public Dictionary<string, Dictionary<string, SortedSet<string>>> Uses { get; } = new();

    /// <summary>Reads every source file of the game.</summary>
    public static FolderGraph Read()
    {
        var types = typeof(FurrowGame).Assembly.GetTypes()
            .Where(t => t.Namespace is not null && !t.Name.Contains('<'))
            .GroupBy(t => FolderOf(t.Namespace!))
            .ToDictionary(g => g.Key, g => g.Select(t => t.Name.Split('`')[0]).ToHashSet());
        var graph = new FolderGraph();
        foreach (var file in Directory.EnumerateFiles(SourceDir(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text);
            if (!ns.Success) continue;
            var me = FolderOf(ns.Groups[1].Value);
            var code = Strings().Replace(Comments().Replace(text, ""), "\"\"");
            var name = Path.GetRelativePath(SourceDir(), file);
            foreach (Match m in FullName().Matches(code)) graph.Add(me, m.Groups[1].Value, name, types);
            foreach (Match m in FolderQualified().Matches(code))
                if (types.TryGetValue(m.Groups[1].Value, out var inFolder) && m.Groups[2].Value.Split('.', StringSplitOptions.RemoveEmptyEntries).Any(inFolder.Contains))
                    graph.Add(me, m.Groups[1].Value, name, types);
            if (me != Root && types[Root].Any(t => Regex.IsMatch(code, $@"(?<![\w.]){t}\b"))) graph.Add(me, Root, name, types);
        }

        return graph;
    }

    /// <summary>A cycle of folders, each using the next and the last the first, or null when there is none.</summary>
    public List<string>? FindCycle()
    {
        var state = new Dictionary<string, int>(); // 1 on the path, 2 done
        var path = new List<string>();
        foreach (var start in Uses.Keys.Order())
            if (Visit(start, state, path) is { } cycle) return cycle;
        return null;
    }

    private List<string>? Visit(string folder, Dictionary<string, int> state, List<string> path)
    {
        if (state.GetValueOrDefault(folder) == 2) return null;
        if (state.GetValueOrDefault(folder) == 1) return [.. path[path.IndexOf(folder)..], folder];
        state[folder] = 1;
        path.Add(folder);
        foreach (var next in Uses.GetValueOrDefault(folder)?.Keys.Order() ?? Enumerable.Empty<string>())
            if (Visit(next, state, path) is { } cycle) return cycle;
        path.RemoveAt(path.Count - 1);
        state[folder] = 2;
        return null;
    }

    private void Add(string from, string to, string file, Dictionary<string, HashSet<string>> types)
    {
        if (from == to || !types.ContainsKey(to)) return;
        if (!Uses.TryGetValue(from, out var uses)) Uses[from] = uses = new();
        if (!uses.TryGetValue(to, out var files)) uses[to] = files = new();
        files.Add(file);
    }

    private static string FolderOf(string ns)
    {
        var parts = ns.Split('.');
        return parts.Length > 2 && parts[0] == "Furrow" && parts[1] == "Game" ? parts[2] : Root;
    }

    private static string SourceDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Furrow.slnx"))) return Path.Combine(dir.FullName, "src", "Furrow.Game");
        throw new DirectoryNotFoundException("The game's sources are not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace\s+(Furrow\.Game[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"@?\$?""(?:\\.|[^""\\\n])*""")]
    private static partial Regex Strings();

    [GeneratedRegex(@"\bFurrow\.Game\.(\w+)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*)((?:\.\w+)+)")]
    private static partial Regex FolderQualified();
}
