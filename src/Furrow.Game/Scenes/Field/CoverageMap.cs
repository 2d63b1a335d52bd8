using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The field's strips on the corner map: each strip a cell, light until worked and dark after, the
/// strip to work next outlined and blinking, and the share worked in the map's footer ("Worked 63 %").
/// A level not worked strip by strip (the sowing run) puts nothing on the map.
/// </summary>
public sealed class CoverageMap : Component, IMinimapLayer
{
    /// <summary>A strip not yet worked: light.</summary>
    public static readonly Color Unworked = Color.Hex("E8CF95");

    /// <summary>A worked strip: dark, so it differs from an unworked one by lightness as well as by hue.</summary>
    public static readonly Color Worked = Color.Hex("6B4326");

    /// <summary>How much ground the corner map shows across in the field mode, metres: a whole field from its middle.</summary>
    public const float Span = 95f;

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The corner map the strips are drawn on.</summary>
    public Minimap? Map;

    /// <summary>The counters on whatever works the ground (the harvester's header, each tractor's cultivator).</summary>
    public List<MaterialChanger> Counters = new();

    /// <summary>Each level's worked field, by level (no strips where the level is not worked strip by strip).</summary>
    [PerLevel]
    public List<FieldPlan> Plans = new();

    /// <summary>The level's objective guide: a strip it targets is the one marked; without one, the nearest unworked strip is.</summary>
    public ObjectiveGuide? Guide;

    /// <summary>One cell per strip of the level.</summary>
    public List<Image> Cells = new();

    /// <summary>The outline over the marked strip's cell.</summary>
    public Image? Mark;

    /// <summary>A cell's gap to its neighbours, reference pixels.</summary>
    private const float Gap = 1f;

    /// <summary>How far the mark's outline reaches past its cell, metres.</summary>
    private const float MarkRim = 1.2f;

    private IReadOnlyList<GameObject> _strips = [];
    private Vector2 _stripSize;
    private readonly Dictionary<GameObject, int> _cellOf = new();
    private bool[] _worked = [];
    private int _workedCount;
    private int _marked = -1;
    private string[] _lines = [];

    /// <summary>Whether the strips are on a showing map.</summary>
    public bool Showing => _strips.Count > 0 && (Map?.Showing ?? false);

    /// <summary>The strip marked as the one to work next, or null.</summary>
    public GameObject? Marked => Showing && _marked >= 0 ? _strips[_marked] : null;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Level is null || Map?.Ground is null || Map.Route is null || Plans.Count == 0) return;
        var plan = Plans[Math.Clamp(Level.LevelIndex, 0, Plans.Count - 1)];
        _strips = plan.Strips;
        _stripSize = plan.StripSize;
        _worked = new bool[_strips.Count];
        // Every share the footer can read, made once: the line changes with no string built in play.
        _lines = Enumerable.Range(0, _strips.Count + 1).Select(n => "Worked " + ProgressLoader.PercentLabel((float)n / Math.Max(1, _strips.Count))).ToArray();
        for (var i = 0; i < _strips.Count; i++)
        {
            _cellOf[_strips[i]] = i;
            _worked[i] = _strips[i].GetComponent<BoxCollider>() is { Enabled: false };
            if (_worked[i]) _workedCount++;
            Cells.Add(Map.AddMark(Map.Ground, "Cell " + (i + 1), _worked[i] ? Worked : Unworked, 0f, Vector2.One));
        }

        if (_strips.Count > 0)
        {
            Mark = Map.AddMark(Map.Route, "Coverage Mark", Color.Clear, 0.2f, Vector2.One);
            Mark.OutlineWidth = 2.5f;
            Mark.GameObject.SetActive(false);
            Map.Layers.Add(this);
        }

        ShowLine();
        foreach (var counter in Counters) counter.StripWorked += OnStripWorked;
    }

    /// <inheritdoc />
    public void Draw(Minimap map, in MinimapView view)
    {
        var cell = _stripSize - new Vector2(Gap / map.Scale);
        for (var i = 0; i < _strips.Count; i++)
        {
            var t = _strips[i].Transform;
            map.Place(Cells[i], t.Position, cell, MinimapView.HeadingOf(t.Forward));
        }

        MarkNext(map, map.Focus?.Position ?? Vector3.Zero);
    }

    private void OnStripWorked(GameObject strip)
    {
        if (!_cellOf.TryGetValue(strip, out var i) || _worked[i]) return;
        _worked[i] = true;
        _workedCount++;
        Cells[i].Color = Worked;
        ShowLine();
    }

    private void ShowLine()
    {
        if (Map?.Line is { } line) line.Text = _strips.Count > 0 ? _lines[_workedCount] : "";
    }

    /// <summary>Outlines the guide's target strip, or the unworked strip nearest to <paramref name="from"/>, and blinks it.</summary>
    private void MarkNext(Minimap map, Vector3 from)
    {
        if (Mark is null) return;
        var next = Guide?.Target is { } target && _cellOf.TryGetValue(target, out var t) && !_worked[t] ? t : Nearest(from);
        _marked = next;
        Minimap.Show(Mark.GameObject, next >= 0);
        if (next < 0) return;
        var strip = _strips[next].Transform;
        map.Place(Mark, strip.Position, _stripSize + new Vector2(2 * MarkRim), MinimapView.HeadingOf(strip.Forward));
        // Three blinks a second, in real time: the outline fades and comes back.
        var lit = ((long)(Clock.UnscaledTime * 6) & 1) == 0;
        Mark.OutlineColor = MinimapColours.NextColor(map.ColourSafe) with { A = lit ? 1f : 0.45f };
    }

    private int Nearest(Vector3 from)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _strips.Count; i++)
        {
            if (_worked[i]) continue;
            var p = _strips[i].Transform.Position;
            var d = (p.X - from.X) * (p.X - from.X) + (p.Z - from.Z) * (p.Z - from.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }
}
