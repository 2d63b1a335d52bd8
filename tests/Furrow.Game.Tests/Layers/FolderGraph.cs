using System.Text.RegularExpressions;

namespace Furrow.Game.Tests.Layers;

/// <summary>
/// Which of the game's folders uses which, read from the game's sources: its using lines, names
/// written out in full (Furrow.Game.Menus.garageDP), names qualified by a folder (Menus.garageDP),
/// and the types of the folders a folder is nested in (the composition root's among them), which it
/// reaches without a using line. Nested folders (Scenes.Kit, Scenes.Cargo) are folders of their own.
/// </summary>
internal sealed partial class FolderGraph
{
    /// <summary>The folder of the composition root (the types straight in Furrow.Game).</summary>
    public const string Root = "(root)";

    /// <summary>For each folder, the folders it uses, each with the files that use it.</summary>
    public Dictionary<string, Dictionary<string, SortedSet<string>>> Uses { get; } = new();

    /// <summary>Reads every source file of the game, and any <paramref name="extra"/> files (name, text) as if they were in it.</summary>
    public static FolderGraph Read(params (string Name, string Text)[] extra)
    {
        var types = typeof(FurrowGame).Assembly.GetTypes()
            .Where(t => t.Namespace is not null && !t.Name.Contains('<'))
            .GroupBy(t => FolderOf(t.Namespace!))
            .ToDictionary(g => g.Key, g => g.Select(t => t.Name.Split('`')[0]).ToHashSet());
        var graph = new FolderGraph();
        var files = Directory.EnumerateFiles(SourceDir(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(f => (Name: Path.GetRelativePath(SourceDir(), f), Text: File.ReadAllText(f)))
            .Concat(extra);
        foreach (var (name, text) in files)
        {
            var ns = NamespaceLine().Match(text);
            if (!ns.Success) continue;
            var me = FolderOf(ns.Groups[1].Value);
            var code = Strings().Replace(Comments().Replace(text, ""), "\"\"");
            foreach (Match m in FullName().Matches(code))
                if (Longest(m.Groups[1].Value.Split('.'), types) is { } used) graph.Add(me, used, name, types);
            foreach (Match m in FolderQualified().Matches(code))
                if (Qualified(me, m.Groups[1].Value.Split('.'), types) is { } used) graph.Add(me, used, name, types);

            // A folder sees the types of every folder it is nested in (and the root's) without a using line.
            foreach (var outer in Enclosing(me))
                if (types.TryGetValue(outer, out var seen) && seen.Any(t => Regex.IsMatch(code, $@"(?<![\w.]){t}\b"))) graph.Add(me, outer, name, types);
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

    /// <summary>The folder of a namespace: its whole path below the game (Scenes.Kit, Art.Props), or the root.</summary>
    private static string FolderOf(string ns)
    {
        var parts = ns.Split('.');
        return parts.Length > 2 && parts[0] == "Furrow" && parts[1] == "Game" ? string.Join('.', parts[2..]) : Root;
    }

    /// <summary>The folders a folder is nested in, innermost first, ending with the root.</summary>
    private static IEnumerable<string> Enclosing(string folder)
    {
        if (folder == Root) yield break;
        var parts = folder.Split('.');
        for (var n = parts.Length - 1; n > 0; n--) yield return string.Join('.', parts[..n]);
        yield return Root;
    }

    /// <summary>The longest folder that a dotted name below the game starts with (a using line or a full name).</summary>
    private static string? Longest(string[] segments, Dictionary<string, HashSet<string>> types)
    {
        for (var n = segments.Length; n > 0; n--)
        {
            var folder = string.Join('.', segments[..n]);
            if (types.ContainsKey(folder)) return folder;
        }

        return null;
    }

    /// <summary>
    /// The folder a qualified name (Menus.garageDP, Cargo.CargoScene) reaches from <paramref name="me"/>:
    /// the qualifier read from the folder itself or any folder it is nested in, as C# resolves it,
    /// counted only when the next segment is a type of that folder.
    /// </summary>
    private static string? Qualified(string me, string[] segments, Dictionary<string, HashSet<string>> types)
    {
        var bases = new List<string>();
        if (me != Root) bases.Add(me);
        bases.AddRange(Enclosing(me));
        foreach (var b in bases)
        {
            for (var n = segments.Length - 1; n > 0; n--)
            {
                var qualifier = string.Join('.', segments[..n]);
                var folder = b == Root ? qualifier : b + "." + qualifier;
                if (types.TryGetValue(folder, out var inFolder) && inFolder.Contains(segments[n])) return folder;
            }
        }

        return null;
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

    [GeneratedRegex(@"\bFurrow\.Game\.([\w.]+)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])([A-Z]\w*(?:\.\w+)+)")]
    private static partial Regex FolderQualified();
}
