using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// The corner map of a level: the ground around the player's vehicle (or the farmer on foot) with the
/// legs of the route still to drive, its checkpoints, the next target (blinking, held on the map's edge
/// when it lies beyond), the fail zones, the finish and whatever the mode adds (the field's strips).
/// North-up or heading-up, the player's choice, flipped by the map's button; the Map key hides and
/// shows it. Both choices are stored at once and read as the level starts. It shows while the level
/// runs: no panel, no blackout or loading screen over it.
/// </summary>
public sealed class Minimap : Component, ILateUpdate
{
    /// <summary>The level controller.</summary>
    public LevelController? Level;

    /// <summary>The level's objective guide: its target is the map's next mark.</summary>
    public ObjectiveGuide? Guide;

    /// <summary>The map's own canvas, laid out at the window's scale.</summary>
    public Canvas? Canvas;

    /// <summary>The whole map: plate, window, footer and button.</summary>
    public GameObject? Plate;

    /// <summary>The window onto the ground, <see cref="WindowSize"/> reference pixels, clipping what it holds.</summary>
    public GameObject? Window;

    /// <summary>The window's size, reference pixels.</summary>
    public Vector2 WindowSize = new(180f, 160f);

    /// <summary>How much ground the window shows across (from side to side), metres.</summary>
    public float Span = 120f;

    /// <summary>The layer under everything else: fail zones and the mode's ground (strips).</summary>
    public GameObject? Ground;

    /// <summary>The route's legs and checkpoints, and the finish.</summary>
    public GameObject? Route;

    /// <summary>The marks on top: the next target, the player, the north letter.</summary>
    public GameObject? Marks;

    /// <summary>The player's arrow at the window's centre.</summary>
    public Image? Player;

    /// <summary>The next target's mark.</summary>
    public Image? Next;

    /// <summary>The letter on the window's rim that shows where north lies.</summary>
    public UiRect? North;

    /// <summary>The caption of the button that flips north-up and heading-up.</summary>
    public Label? TurnCaption;

    /// <summary>The footer's line, for a mode that has something to say there ("Worked 40 %"); empty otherwise.</summary>
    public Label? Line;

    /// <summary>What the mode adds to the map.</summary>
    public List<IMinimapLayer> Layers = new();

    /// <summary>The caption of the flip button while the map is north-up (what it switches to).</summary>
    public const string TurnToHeading = "Turn map";

    /// <summary>The caption of the flip button while the map is heading-up (what it switches to).</summary>
    public const string TurnToNorth = "North up";

    private const float LegWidth = 4f;
    private const float RingSize = 9f;
    private const float EdgeKeep = 9f;
    private readonly List<(FailSpot Spot, Vector2 Size, Image Mark)> _fails = new();
    private readonly List<(RoutePlan Plan, Image[] Legs, Image[] Rings, Checkpoint?[] Checks)> _routes = new();
    private readonly List<(GameObject Finish, Image Mark)> _finishes = new();
    private MinimapCorner? _corner;
    private VehicleController[] _vehicles = [];
    private bool _safe;
    private FootController[] _walkers = [];

    /// <summary>Whether the player wants the map (the Map key's choice).</summary>
    public bool Wanted { get; private set; } = true;

    /// <summary>Whether the map turns with the player.</summary>
    public bool HeadingUp { get; private set; }

    /// <summary>Whether the map is showing now.</summary>
    public bool Showing => Plate?.ActiveSelf ?? false;

    /// <summary>The view the map was last drawn with.</summary>
    public MinimapView View { get; private set; }

    /// <summary>What the map was last centred on: the farmer walking or the vehicle driven.</summary>
    public Transform? Focus { get; private set; }

    /// <summary>The window's scale, reference pixels a metre.</summary>
    public float Scale => WindowSize.X / Span;

    /// <inheritdoc />
    protected override void Start()
    {
        _safe = AccessOptions.IsOn(Store, AccessOption.ColourSafe);
        Wanted = MinimapOptions.Get(Store, MinimapOption.Shown, Log);
        HeadingUp = MinimapOptions.Get(Store, MinimapOption.HeadingUp, Log);
        ShowTurnCaption();
        Plate?.SetActive(false);
        if (Ground is null || Route is null) return;
        foreach (var spot in Scene.FindAll<FailSpot>())
        {
            var size = spot.GameObject.GetComponent<BoxCollider>()?.size ?? new Vector2(4f);
            var mark = AddMark(Ground, "Map Fail", Color.Clear, 0.15f, Vector2.One);
            mark.OutlineWidth = 1.5f;
            _fails.Add((spot, size, mark));
        }

        foreach (var plan in Scene.FindAll<RoutePlan>())
        {
            var legs = new Image[Math.Max(0, plan.Points.Count - 1)];
            for (var k = 0; k < legs.Length; k++) legs[k] = AddMark(Route, "Map Leg", Color.Clear, 0.5f, Vector2.One);
            var rings = new Image[plan.Rings.Count];
            var checks = new Checkpoint?[plan.Rings.Count];
            for (var k = 0; k < rings.Length; k++)
            {
                rings[k] = AddMark(Route, "Map Checkpoint", Color.Clear, 0.5f, new Vector2(RingSize));
                rings[k].OutlineWidth = 1.5f;
                checks[k] = plan.Rings[k].GetComponent<Checkpoint>();
            }

            _routes.Add((plan, legs, rings, checks));
        }

        foreach (var box in Scene.FindAll<BoxCollider>())
        {
            if (box.GameObject.Tag != Tags.Finish) continue;
            var mark = AddMark(Route, "Map Finish", Color.White, 0f, new Vector2(15f));
            mark.Sprite = MapIcons.Chequer;
            mark.OutlineWidth = 2f;
            _finishes.Add((box.GameObject, mark));
        }

        Paint();

        _corner = new MinimapCorner(Scene, Canvas);
        _vehicles = [.. Scene.FindAll<VehicleController>()];
        _walkers = [.. Scene.FindAll<FootController>()];
    }

    /// <summary>
    /// A mark on <paramref name="layer"/> (one of the map's layers), centred on the window, of
    /// <paramref name="size"/> reference pixels until placed; it catches no pointer.
    /// </summary>
    public Image AddMark(GameObject layer, string name, Color color, float roundness, Vector2 size)
    {
        var o = UiKit.Group(layer, name, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size));
        return o.AddComponent(new Image { Color = color, Roundness = roundness, RaycastTarget = false });
    }

    /// <summary>The player pressed the map's button: north-up becomes heading-up and back, stored at once.</summary>
    public void FlipTurn()
    {
        HeadingUp = !HeadingUp;
        MinimapOptions.Set(Store, MinimapOption.HeadingUp, HeadingUp);
        ShowTurnCaption();
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
        if (Plate is null) return;
        var running = Running();
        if (running && Input.WasPressed(InputAction.Map))
        {
            Wanted = !Wanted;
            MinimapOptions.Set(Store, MinimapOption.Shown, Wanted);
        }

        // The colour-safe option may change in the level's own settings: the map follows the world's markers.
        var safe = AccessOptions.IsOn(Store, AccessOption.ColourSafe);
        if (safe != _safe)
        {
            _safe = safe;
            Paint();
        }

        var focus = running && Wanted ? FindFocus() : null;
        Focus = focus;
        var show = focus is not null;
        if (Plate.ActiveSelf != show) Plate.SetActive(show);
        if (!show) return;
        if (Canvas is not null && Plate.GetComponent<UiRect>() is { } plate) _corner?.Fit(plate, Canvas.CurrentScale, Input.ScreenSize);
        var at = focus!.Position;
        var heading = MinimapView.HeadingOf(focus.Forward);
        View = new MinimapView(new Vector2(at.X, at.Z), Scale, heading, HeadingUp);
        if (Player is not null) Player.Rotation = HeadingUp ? 0f : heading;
        DrawFails();
        DrawRoutes();
        DrawFinishes();
        DrawNext();
        if (North is not null) Move(North, EdgePoint(View.ToMap(View.Centre.X, View.Centre.Y + Span)));
        for (var i = 0; i < Layers.Count; i++) Layers[i].Draw(this, View);
    }

    /// <summary>Places <paramref name="mark"/> over ground <paramref name="size"/> metres across centred on <paramref name="at"/>, facing <paramref name="heading"/> degrees.</summary>
    public void Place(Image mark, Vector3 at, Vector2 size, float heading)
    {
        var r = mark.GameObject.GetComponent<UiRect>()!;
        var p = View.ToMap(at.X, at.Z);
        var half = size * Scale / 2;
        r.OffsetMin = p - half;
        r.OffsetMax = p + half;
        mark.Rotation = View.Angle(heading);
    }

    /// <summary>Shows or hides <paramref name="o"/>, touching it only when that changes.</summary>
    public static void Show(GameObject o, bool on)
    {
        if (o.ActiveSelf != on) o.SetActive(on);
    }

    /// <summary>Whether the marks wear the colour-safe scheme.</summary>
    public bool ColourSafe => _safe;

    /// <summary>Gives every mark the colours of the scheme in force.</summary>
    private void Paint()
    {
        foreach (var (_, _, mark) in _fails)
        {
            mark.Color = MinimapColours.FailColor(_safe).WithAlpha(0.75f);
            mark.OutlineColor = MinimapColours.FailRim(_safe);
        }

        foreach (var (_, legs, rings, _) in _routes)
        {
            foreach (var leg in legs) leg.Color = MinimapColours.RouteColor(_safe).WithAlpha(0.85f);
            foreach (var ring in rings)
            {
                ring.Color = MinimapColours.RouteColor(_safe);
                ring.OutlineColor = _safe ? WorldPalette.White : Palette.Soil;
            }
        }

        foreach (var (_, mark) in _finishes) mark.OutlineColor = MinimapColours.FinishColor(_safe);
        if (Next is not null) Next.OutlineColor = MinimapColours.NextRim(_safe);
    }

    /// <summary>Whether the level runs with nothing over it.</summary>
    private bool Running()
    {
        if (Level is null || Level.InTransition || !(Level.Ui?.ActiveInHierarchy ?? false)) return false;
        foreach (var panel in Level.Panel)
        {
            if (panel.ActiveSelf) return false;
        }

        return true;
    }

    /// <summary>The farmer walking, else the vehicle the player drives, else null.</summary>
    private Transform? FindFocus()
    {
        foreach (var w in _walkers)
        {
            if (w.IsActiveAndEnabled) return w.Transform;
        }

        foreach (var v in _vehicles)
        {
            if (v.IsActiveAndEnabled && v.IsPlayerControlled) return v.Transform;
        }

        return null;
    }

    private void DrawFails()
    {
        foreach (var (spot, size, mark) in _fails)
        {
            var on = spot.GameObject.ActiveInHierarchy;
            Show(mark.GameObject, on);
            if (on) Place(mark, spot.Transform.Position, size, MinimapView.HeadingOf(spot.Transform.Forward));
        }
    }

    private void DrawRoutes()
    {
        var target = Guide?.Target;
        foreach (var (plan, legs, rings, checks) in _routes)
        {
            var open = plan.GameObject.ActiveInHierarchy;
            var passed = plan.Passed?.Invoke() ?? -1;
            for (var k = 0; k < legs.Length; k++)
            {
                // A leg shows until the checkpoint it leads to is passed; the last, to the end, while the route is open.
                var on = open && (k >= rings.Length || Standing(checks[k], k, passed));
                Show(legs[k].GameObject, on);
                if (on) Leg(legs[k], plan.Points[k], plan.Points[k + 1]);
            }

            for (var k = 0; k < rings.Length; k++)
            {
                var on = open && Standing(checks[k], k, passed) && !ReferenceEquals(plan.Rings[k], target);
                Show(rings[k].GameObject, on);
                if (on) Place(rings[k], plan.Points[k + 1], new Vector2(RingSize / Scale), 0f);
            }
        }
    }

    private void DrawFinishes()
    {
        foreach (var (finish, mark) in _finishes)
        {
            var on = finish.ActiveInHierarchy;
            Show(mark.GameObject, on);
            if (!on) continue;
            var p = finish.Transform.Position;
            Move(mark.GameObject.GetComponent<UiRect>()!, EdgePoint(View.ToMap(p.X, p.Z)));
            mark.Rotation = View.Turn;
        }
    }

    /// <summary>The guide's target, blinking three times a second (in real time), held on the edge when it lies beyond the window.</summary>
    private void DrawNext()
    {
        if (Next is null) return;
        var target = Guide?.Target;
        var on = target is { ActiveInHierarchy: true };
        Show(Next.GameObject, on);
        if (!on) return;
        var p = target!.Transform.Position;
        Move(Next.GameObject.GetComponent<UiRect>()!, EdgePoint(View.ToMap(p.X, p.Z)));
        // Lit and pale in turn, never see-through: the leg under it must not show through.
        var lit = ((long)(Clock.UnscaledTime * 6) & 1) == 0;
        var c = MinimapColours.NextColor(_safe);
        var pale = _safe ? MinimapColours.RouteColor(true) : new Color(c.R + (1 - c.R) * 0.6f, c.G + (1 - c.G) * 0.6f, c.B + (1 - c.B) * 0.6f);
        Next.Color = lit ? c : pale;
    }

    /// <summary>A leg of the route from <paramref name="a"/> to <paramref name="b"/>: a band along it.</summary>
    private void Leg(Image mark, Vector3 a, Vector3 b)
    {
        var pa = View.ToMap(a.X, a.Z);
        var pb = View.ToMap(b.X, b.Z);
        var d = pb - pa;
        var half = new Vector2(d.Length() / 2 + LegWidth / 2, LegWidth / 2);
        var r = mark.GameObject.GetComponent<UiRect>()!;
        var mid = (pa + pb) / 2;
        r.OffsetMin = mid - half;
        r.OffsetMax = mid + half;
        mark.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>A point on the map held inside the window, a little in from its edge.</summary>
    private Vector2 EdgePoint(Vector2 p)
    {
        var half = WindowSize / 2 - new Vector2(EdgeKeep);
        var reach = MathF.Max(MathF.Abs(p.X) / half.X, MathF.Abs(p.Y) / half.Y);
        return reach > 1f ? p / reach : p;
    }

    /// <summary>Whether ring <paramref name="k"/> is still to pass: its checkpoint still stands, or, on a route of posts, fewer than k + 1 are <paramref name="passed"/> (-1: a route of checkpoints).</summary>
    private static bool Standing(Checkpoint? c, int k, int passed) =>
        passed >= 0 ? k >= passed : c is not null && !c.GameObject.IsDestroyed && c.GameObject.ActiveSelf && c.checkpoint is { ActiveSelf: true };

    private void ShowTurnCaption()
    {
        if (TurnCaption is not null) TurnCaption.Text = HeadingUp ? TurnToNorth : TurnToHeading;
    }

    /// <summary>Moves the fixed-size <paramref name="r"/> so that its centre is at <paramref name="centre"/>.</summary>
    private static void Move(UiRect r, Vector2 centre)
    {
        var half = (r.OffsetMax - r.OffsetMin) / 2;
        r.OffsetMin = centre - half;
        r.OffsetMax = centre + half;
    }
}
