using System.Globalization;
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The field level's guide: board the tractor (the harvester on the harvest), hitch the cultivator,
/// work the field with the strips left counted, or on the sowing run pass the work gate and reach the
/// finish. While working, the marked target is the unworked strip the player would take next: the
/// one ahead of the implement along the column being worked, never one across the field or behind
/// while there is one ahead.
/// </summary>
public sealed class FieldGuide : ObjectiveGuide<FieldStage>
{
    /// <summary>How much a metre behind the implement costs against a metre ahead: turning back is slow.</summary>
    public const float BehindCost = 4f;

    /// <summary>How much a metre to the side costs against a metre ahead: leaving the column takes a turn.</summary>
    public const float SideCost = 3f;

    /// <summary>How far ahead of the vehicle the marker leads up the column being worked, metres.</summary>
    public const float LeadAhead = 8f;

    /// <summary>How far to the side of the implement's line a strip still counts as in line, in strip boxes' widths (a box is half a strip wide).</summary>
    public const float InLine = 1.1f;

    /// <summary>What leaving the column being worked costs, metres: a strip in line comes first.</summary>
    public const float LeaveColumn = 10f;

    /// <summary>How much cheaper another strip must be before the marker leaves the one it shows, metres.</summary>
    public const float Keep = 2f;

    /// <summary>How much wider than its tightest circle a vehicle needs to come round at working speed.</summary>
    public const float TurnMargin = 1.3f;

    /// <summary>
    /// What each metre short of the vehicle's turning room costs when the marker leaves the column: a
    /// column closer than the vehicle can swing round to takes a three-point turn, so the marker leads
    /// to one a plain U-turn reaches and comes back for the ones skipped.
    /// </summary>
    public const float TightTurnCost = 6f;

    /// <summary>
    /// What a strip inside the circle the vehicle turns on costs, metres, at the circle's centre (less
    /// towards its rim): the wheels cannot bring the implement round onto it from where the vehicle is,
    /// so a player sent there goes round and round it; the marker leads to one the turn reaches.
    /// </summary>
    public const float InsideTurnCost = 200f;

    private static readonly string[] WorkTexts = Enumerable.Range(0, MaterialChanger.StripsPerField + 1).Select(WorkText).ToArray();

    public GameManageFiledDP? Level;

    /// <summary>The walking farmer of each tractor (by tractor).</summary>
    [PerVehicle]
    public List<GameObject> Farmers = new();

    /// <summary>The cultivator mounted on each tractor (by tractor): on once hitched, and where the ground is worked.</summary>
    [PerVehicle]
    public List<GameObject> Mounted = new();

    /// <summary>The harvester's header, where the harvest is cut.</summary>
    public GameObject? Header;

    /// <summary>The cultivator's hitch volume of each level that has one, by level index.</summary>
    public Dictionary<int, GameObject> Hitches = new();

    /// <summary>Each level's strips (the holder of its strip objects; empty on the sowing run).</summary>
    [PerLevel]
    public List<GameObject> Strips = new();

    /// <summary>The sowing run's work volume, which starts the sowing.</summary>
    public GameObject? WorkGate;

    /// <summary>The sowing run's finish.</summary>
    public GameObject? Finish;

    private BoxCollider[]? _strips;
    private int _stripsOf = -1;
    private GameObject? _roomOf;
    private float _room;

    /// <summary>The objective while working with <paramref name="left"/> strips left.</summary>
    public static string WorkText(int left) =>
        "Work the field: " + left.ToString(CultureInfo.InvariantCulture) + (left == 1 ? " strip left" : " strips left");

    /// <inheritdoc />
    protected override bool Read(out string text, out GameObject? target, out GameObject? from)
    {
        text = "";
        target = from = null;
        if (Level is null) return false;
        var level = Level.LevelIndex;
        var v = RunState.VehicleIndex;
        var harvest = level == GameManageFiledDP.HarvestLevel;
        var vehicle = harvest ? Level.Harverster : Level.Player[v];
        from = vehicle;
        if (vehicle is null) return false;
        if (v < Farmers.Count && Farmers[v].ActiveInHierarchy)
        {
            Stage = FieldStage.Board;
            text = harvest ? "Walk to the harvester and climb aboard" : "Walk to the tractor and climb aboard";
            target = vehicle;
            from = Farmers[v];
        }
        else if (!harvest && Hitches.TryGetValue(level, out var hitch) && v < Mounted.Count && !Mounted[v].ActiveSelf)
        {
            Stage = FieldStage.Hitch;
            text = "Drive into the cultivator to hitch it";
            target = hitch.IsDestroyed ? null : hitch;
        }
        else if (StripsOf(level) is { Length: > 0 } strips)
        {
            Stage = FieldStage.Work;
            var implement = harvest ? Header : v < Mounted.Count ? Mounted[v] : null;
            target = NextStrip(strips, (implement ?? vehicle).Transform.Position, vehicle.Transform.Position, vehicle.Transform.Forward, Target, TurnRoomOf(vehicle), out var left);
            text = WorkTexts[Math.Min(left, WorkTexts.Length - 1)];
        }
        else if (WorkGate is { ActiveInHierarchy: true } && level < Level.ending_cub.Count && Level.ending_cub[level].ActiveSelf)
        {
            Stage = FieldStage.Gate;
            text = "Drive through the work gate to start sowing";
            target = WorkGate;
        }
        else
        {
            Stage = FieldStage.Finish;
            text = "Drive on to the finish";
            target = Finish is { ActiveInHierarchy: true } ? Finish : null;
        }

        return true;
    }

    /// <summary>
    /// The unworked strip to lead the vehicle to next, seen from the implement at <paramref name="at"/>
    /// on a vehicle at <paramref name="vehicle"/> facing <paramref name="forward"/>. While strips lie in
    /// line ahead of the implement (the column being worked), the one nearest a point
    /// <see cref="LeadAhead"/> in front of the vehicle: the marker runs ahead up the column and stays on
    /// it until the implement has passed its last strip. Otherwise the cheapest to reach: metres ahead,
    /// dearer behind and to the side. The strip shown so far keeps the mark unless another is clearly
    /// cheaper, and one come to from across the field keeps it until worked unless a column opens in line.
    /// A strip nearer to the side than <paramref name="turnRoom"/> costs more, the closer the dearer, and
    /// one inside the circle the vehicle turns on (half that room across) far more.
    /// <paramref name="left"/> counts the unworked strips.
    /// </summary>
    public static GameObject? NextStrip(IReadOnlyList<BoxCollider> strips, Vector3 at, Vector3 vehicle, Vector3 forward, GameObject? shown, float turnRoom, out int left)
    {
        var p = new Vector2(at.X, at.Z);
        var ahead = Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-6f, 0));
        var side = new Vector2(ahead.Y, -ahead.X);
        var lead = MathF.Max(0, Vector2.Dot(new Vector2(vehicle.X, vehicle.Z) - p, ahead)) + LeadAhead;
        GameObject? best = null;
        var bestCost = float.MaxValue;
        var bestInLine = false;
        var shownCost = float.MaxValue;
        left = 0;
        // Indexed, not foreach: an enumerator through the list's interface would be allocated every frame.
        for (var i = 0; i < strips.Count; i++)
        {
            var box = strips[i];
            if (!box.Enabled || !box.GameObject.ActiveInHierarchy) continue;
            left++;
            var t = box.Transform;
            var d = new Vector2(t.Position.X, t.Position.Z) - p;
            var along = Vector2.Dot(d, ahead);
            var across = MathF.Abs(Vector2.Dot(d, side));
            // In line: on the implement's own column (across the strip's own axis), with the vehicle driving along it.
            var axis = new Vector2(t.Forward.X, t.Forward.Z);
            var inLine = MathF.Abs(Vector2.Dot(axis, ahead)) > 0.8f && MathF.Abs(Vector2.Dot(d, new Vector2(axis.Y, -axis.X))) < box.size.X * InLine && along > -box.size.X;
            var cost = inLine
                ? MathF.Abs(along - lead)
                : LeaveColumn + (along >= 0 ? along : -along * BehindCost) + across * SideCost + MathF.Max(0, turnRoom - across) * TightTurnCost + InsideTurn(across, along, turnRoom / 2) * InsideTurnCost;
            if (ReferenceEquals(box.GameObject, shown)) shownCost = cost;
            if (cost >= bestCost) continue;
            bestCost = cost;
            bestInLine = inLine;
            best = box.GameObject;
        }

        // A strip come to from across the field keeps the mark until it is worked or a column opens in line.
        var stays = shownCost < float.MaxValue && (shownCost <= bestCost + Keep || (!bestInLine && shownCost >= LeaveColumn));
        return stays ? shown : best;
    }

    /// <summary>
    /// How deep a point <paramref name="across"/> metres to the side and <paramref name="along"/> ahead
    /// lies inside the circle of <paramref name="radius"/> the vehicle turns on towards it: 0 outside, 1 at its centre.
    /// </summary>
    private static float InsideTurn(float across, float along, float radius) =>
        radius <= 0 ? 0 : MathF.Max(0, 1 - Vector2.Distance(new Vector2(across, along), new Vector2(radius, 0)) / radius);

    /// <summary>How far across a vehicle swings in a U-turn at working speed, metres: twice its tightest radius, with a margin.</summary>
    public static float TurnRoom(VehicleTuning tuning) =>
        2f * tuning.Wheelbase / MathF.Tan(tuning.SteeringLock * MathF.PI / 180f) * TurnMargin;

    private float TurnRoomOf(GameObject vehicle)
    {
        if (ReferenceEquals(_roomOf, vehicle)) return _room;
        _roomOf = vehicle;
        _room = vehicle.GetComponent<VehicleController>() is { } drive ? TurnRoom(drive.Tuning) : 0f;
        return _room;
    }

    private BoxCollider[] StripsOf(int level)
    {
        if (_stripsOf == level && _strips is not null) return _strips;
        _stripsOf = level;
        _strips = level < Strips.Count ? Strips[level].GetComponentsInChildren<BoxCollider>().ToArray() : [];
        return _strips;
    }
}
