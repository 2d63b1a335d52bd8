using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The corner map of the field being worked: each strip a cell, light until worked and dark after, the
/// vehicle as a dot with a nose pointing where it heads, the share worked as a percentage, and the
/// strip to work next outlined and blinking. It shows only while the player works a field: aboard, the
/// implement on (the hitch done, or the harvester's header), no panel and no blackout over the game.
/// </summary>
public sealed class CoverageMap : Component, ILateUpdate
{
    /// <summary>A strip not yet worked: light.</summary>
    public static readonly Color Unworked = Color.Hex("E8CF95");

    /// <summary>A worked strip: dark, so it differs from an unworked one by lightness as well as by hue.</summary>
    public static readonly Color Worked = Color.Hex("6B4326");

    /// <summary>How far round the strips the map reaches, metres: the headland where the vehicle turns.</summary>
    public const float Headland = 4f;

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The counters on whatever works the ground (the harvester's header, each tractor's cultivator).</summary>
    public List<MaterialChanger> Counters = new();

    /// <summary>Each level's worked field, by level (no strips where the level is not worked strip by strip).</summary>
    [PerLevel]
    public List<FieldPlan> Plans = new();

    /// <summary>The level's objective guide: a strip it targets is the one marked; without one, the nearest unworked strip is.</summary>
    public ObjectiveGuide? Guide;

    /// <summary>The map's panel, shown while working.</summary>
    public GameObject? Map;

    /// <summary>The size of the box the field is drawn in, reference pixels; the cells, the mark and the dot sit in it from its top-left corner.</summary>
    public Vector2 AreaSize;

    /// <summary>One cell per strip; those beyond the level's strips stay off.</summary>
    public List<Image> Cells = new();

    /// <summary>The outline over the marked strip's cell.</summary>
    public Image? Mark;

    /// <summary>The vehicle's dot.</summary>
    public UiRect? Dot;

    /// <summary>The dot's nose, ahead of it the way the vehicle faces.</summary>
    public UiRect? Nose;

    /// <summary>The share worked, "63 %".</summary>
    public Label? Percent;

    /// <summary>How far ahead of the dot's centre the nose sits, reference pixels.</summary>
    private const float NoseReach = 10f;

    /// <summary>How far the mark's outline reaches past its cell, reference pixels.</summary>
    private const float MarkRim = 3f;
    private IReadOnlyList<GameObject> _strips = [];
    private readonly Dictionary<GameObject, int> _cellOf = new();
    private bool[] _worked = [];
    private int _workedCount;
    private VehicleController?[] _vehicles = [];
    private MapProjection _projection;
    private int _marked = -1;
    private UiRect? _markRect;

    /// <summary>Whether the map is showing.</summary>
    public bool Showing => Map?.ActiveSelf ?? false;

    /// <summary>The strip marked as the one to work next, or null.</summary>
    public GameObject? Marked => Showing && _marked >= 0 ? _strips[_marked] : null;

    /// <inheritdoc />
    protected override void Start()
    {
        Map?.SetActive(false);
        if (Level is null || Plans.Count == 0) return;
        var plan = Plans[Math.Clamp(Level.LevelIndex, 0, Plans.Count - 1)];
        _strips = plan.Strips;
        _worked = new bool[_strips.Count];
        _projection = MapProjection.Fit(plan, AreaSize, Headland);
        var cell = Vector2.Max(plan.StripSize * _projection.Scale - new Vector2(1.5f), Vector2.One);
        for (var i = 0; i < Cells.Count; i++)
        {
            var used = i < _strips.Count;
            Cells[i].GameObject.SetActive(used);
            if (!used) continue;
            var p = _strips[i].Transform.Position;
            // A cell stretches over its share of the map's box, so the objective marker, which keeps
            // clear of fixed-size widgets, avoids the map as a whole rather than cell by cell.
            var at = _projection.ToMap(p.X, p.Z);
            var r = Cells[i].GameObject.GetComponent<UiRect>()!;
            r.AnchorMin = (at - cell / 2) / AreaSize;
            r.AnchorMax = (at + cell / 2) / AreaSize;
            r.OffsetMin = r.OffsetMax = Vector2.Zero;
            _cellOf[_strips[i]] = i;
            _worked[i] = _strips[i].GetComponent<BoxCollider>() is { Enabled: false };
            if (_worked[i]) _workedCount++;
            Cells[i].Color = _worked[i] ? Worked : Unworked;
        }

        ShowPercent();
        _markRect = Mark?.GameObject.GetComponent<UiRect>();
        _vehicles = Counters.Select(VehicleOf).ToArray();
        foreach (var counter in Counters) counter.StripWorked += OnStripWorked;
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
        var vehicle = Working();
        var show = vehicle is not null;
        if (Map is not null && Map.ActiveSelf != show) Map.SetActive(show);
        if (!show) return;
        var pose = vehicle!.Transform;
        var at = _projection.OnMap(pose.Position.X, pose.Position.Z);
        var ahead = pose.Forward;
        var heading = new Vector2(ahead.X, -ahead.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : new Vector2(0, -1);
        if (Dot is not null) Move(Dot, at);
        if (Nose is not null) Move(Nose, at + heading * NoseReach);
        MarkNext(pose.Position);
    }

    /// <summary>The vehicle working the field now, or null when the map should not show.</summary>
    private VehicleController? Working()
    {
        if (_strips.Count == 0 || Level is null || Level.InTransition || !(Level.Ui?.ActiveInHierarchy ?? false)) return null;
        foreach (var panel in Level.Panel)
        {
            if (panel.ActiveSelf) return null;
        }

        for (var i = 0; i < Counters.Count; i++)
        {
            var v = _vehicles[i];
            if (Counters[i].GameObject.ActiveInHierarchy && v is { IsPlayerControlled: true } && v.GameObject.ActiveInHierarchy) return v;
        }

        return null;
    }

    private void OnStripWorked(GameObject strip)
    {
        if (!_cellOf.TryGetValue(strip, out var i) || _worked[i]) return;
        _worked[i] = true;
        _workedCount++;
        Cells[i].Color = Worked;
        ShowPercent();
    }

    private void ShowPercent()
    {
        if (Percent is not null) Percent.Text = ProgressLoader.PercentLabel((float)_workedCount / Math.Max(1, _strips.Count));
    }

    /// <summary>Outlines the guide's target strip, or the unworked strip nearest to <paramref name="from"/>, and blinks it.</summary>
    private void MarkNext(Vector3 from)
    {
        var next = Guide?.Target is { } target && _cellOf.TryGetValue(target, out var t) && !_worked[t] ? t : Nearest(from);
        if (Mark is null || _markRect is null) return;
        if (next != _marked)
        {
            _marked = next;
            Mark.GameObject.SetActive(next >= 0);
            if (next >= 0)
            {
                var cell = Cells[next].GameObject.GetComponent<UiRect>()!;
                _markRect.AnchorMin = cell.AnchorMin;
                _markRect.AnchorMax = cell.AnchorMax;
                _markRect.OffsetMin = new Vector2(-MarkRim);
                _markRect.OffsetMax = new Vector2(MarkRim);
            }
        }

        // Three blinks a second, in real time: the outline fades and comes back.
        var lit = ((long)(Clock.UnscaledTime * 6) & 1) == 0;
        Mark.OutlineColor = Mark.OutlineColor with { A = lit ? 1f : 0.45f };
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

    private static VehicleController? VehicleOf(MaterialChanger counter)
    {
        for (var t = counter.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<VehicleController>() is { } v) return v;
        }

        return null;
    }

    /// <summary>Moves the fixed-size <paramref name="r"/> so that its centre is at <paramref name="centre"/>.</summary>
    private static void Move(UiRect r, Vector2 centre)
    {
        var half = (r.OffsetMax - r.OffsetMin) / 2;
        r.OffsetMin = centre - half;
        r.OffsetMax = centre + half;
    }
}
