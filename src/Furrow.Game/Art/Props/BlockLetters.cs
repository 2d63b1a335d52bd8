using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Painted block letters and numbers for boards and banners: each character is a grid of three by
/// five cells, and each row's run of filled cells is one thin box, so a short word is a handful of
/// boxes. Words stand in the object's x-y plane, reading along +x for someone looking along +z.
/// </summary>
internal static class BlockLetters
{
    private const int Columns = 3;
    private const int Rows = 5;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = ["###", "#.#", "#.#", "#.#", "###"],
        ['1'] = [".#.", "##.", ".#.", ".#.", "###"],
        ['2'] = ["###", "..#", "###", "#..", "###"],
        ['3'] = ["###", "..#", ".##", "..#", "###"],
        ['4'] = ["#.#", "#.#", "###", "..#", "..#"],
        ['5'] = ["###", "#..", "###", "..#", "###"],
        ['6'] = ["###", "#..", "###", "#.#", "###"],
        ['7'] = ["###", "..#", ".#.", ".#.", ".#."],
        ['8'] = ["###", "#.#", "###", "#.#", "###"],
        ['9'] = ["###", "#.#", "###", "..#", "###"],
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['F'] = ["###", "#..", "##.", "#..", "#.."],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
        ['U'] = ["#.#", "#.#", "#.#", "#.#", "###"],
    };

    /// <summary>How wide a word of <paramref name="length"/> characters is, in cells of <paramref name="cell"/> metres.</summary>
    public static float Width(int length, float cell) => (length * (Columns + 1) - 1) * cell;

    /// <summary>
    /// Builds <paramref name="text"/> (digits and the letters E, F, L, U) centred on <paramref name="centre"/>
    /// of <paramref name="parent"/>, <paramref name="cell"/> metres a cell, <paramref name="depth"/> thick.
    /// </summary>
    public static GameObject Word(GameObject parent, string text, Color c, Vector3 centre, float cell, float depth = 0.04f, Material? material = null)
    {
        var word = parent.Scene.Create("Word " + text, parent);
        word.Transform.LocalPosition = centre;
        var left = -Width(text.Length, cell) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var rows = Glyphs[text[i]];
            var x0 = left + i * (Columns + 1) * cell;
            for (var r = 0; r < Rows; r++)
            {
                var y = (Rows / 2 - r) * cell;
                for (var start = 0; start < Columns; start++)
                {
                    if (rows[r][start] != '#' || (start > 0 && rows[r][start - 1] == '#')) continue;
                    var end = start;
                    while (end + 1 < Columns && rows[r][end + 1] == '#') end++;
                    var run = end - start + 1;
                    var box = ModelKit.Box(word, "Stroke", c, new Vector3(x0 + (start + run / 2f) * cell, y, 0), new Vector3(run * cell, cell, depth));
                    if (material is not null) box.GetComponent<MeshRenderer>()!.Material = material;
                }
            }
        }

        return word;
    }
}
