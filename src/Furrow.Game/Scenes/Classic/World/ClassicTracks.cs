using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The farm's dirt tracks: the world kit's dirt road along every errand's line, cut short wherever the
/// line runs into a plot or a danger (the field's own soil and the pond's water lie there), so no
/// track is drawn across them. Tracks that share a way lie on one another, each layer of the road
/// at its own height, so crossings read as one track.
/// </summary>
internal static class ClassicTracks
{
    /// <summary>How far a track stops short of a plot or a danger: room for the road's end yard and run-up.</summary>
    private const float Shy = 8.5f;

    private const float Step = 0.5f;

    /// <summary>Lays the tracks of <paramref name="layouts"/> under <paramref name="parent"/>, kept off the plots and dangers of <paramref name="cuts"/>, one layout a step, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(GameObject parent, IReadOnlyList<SiteLayout> layouts, IReadOnlyList<NoGoZone> cuts)
    {
        for (var i = 0; i < layouts.Count; i++)
        {
            var layout = layouts[i];
            var piece = 0;
            foreach (var run in Runs(layout.DriveLine, p => cuts.Any(z => DriveLine.ToZone(z, p) < Shy)))
                DirtRoad.Build(new AreaSite(layout with { Name = $"{layout.Name} {piece++}", DriveLine = run }, parent));
            yield return (i + 1f) / layouts.Count;
        }
    }

    /// <summary>The parts of the polyline <paramref name="line"/> that stay off <paramref name="blocked"/> ground, each at least a few metres long.</summary>
    public static List<Vector2[]> Runs(Vector2[] line, Func<Vector2, bool> blocked)
    {
        var runs = new List<Vector2[]>();
        List<Vector2>? current = null;
        var last = line[0];
        void Close()
        {
            if (current is null) return;
            if (current[^1] != last) current.Add(last);
            if (current.Count >= 2 && Vector2.Distance(current[0], current[^1]) > 3f) runs.Add(current.ToArray());
            current = null;
        }

        for (var i = 0; i + 1 < line.Length; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / Step));
            for (var k = i == 0 ? 0 : 1; k <= n; k++)
            {
                var p = Vector2.Lerp(a, b, k / (float)n);
                if (blocked(p))
                {
                    Close();
                    continue;
                }

                if (current is null) current = [p];
                else if (k == n) current.Add(p);
                last = p;
            }
        }

        Close();
        return runs;
    }
}
