using Furrow.Game.Art;
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The Classic Farm's guide: what the errand asks next, and its target marked: the milk shed on
/// foot, the machine to board, the trolley to hitch, the load's pick-up, the route's next checkpoint,
/// the drop, the plot's next strip (as the field mode leads it) or the nearest piece to gather, and
/// the finish flag.
/// </summary>
public sealed class ClassicGuide : ObjectiveGuide<ClassicStage>
{
    public ClassicRun? Run;

    /// <summary>Where the farmer fetches the milk (the milk shed's door).</summary>
    public GameObject? MilkShed;

    private string[] _texts = [];
    private string[] _counts = [];
    private string _loading = "";
    private string _unloading = "";
    private BoxCollider[] _strips = [];
    private ClassicWorkPiece[] _pieces = [];
    private float _turnRoom;
    private GameObject? _lead;
    private GameObject? _leadFor;
    private bool _leading;
    private bool _ledIn;

    protected override void Start()
    {
        if (Run?.Level is null) return;
        var e = Run.Errand;
        var towed = e.Load == ClassicLoad.Water ? "water tank" : "trolley";
        var load = ClassicWords.Of(e.Load);
        var machine = Run.Level.Machine == 0 ? "old tractor" : "tractor";
        _texts = new string[Enum.GetValues<ClassicStage>().Length];
        _texts[(int)ClassicStage.Walk] = "Walk to the milk shed for the morning milk";
        _texts[(int)ClassicStage.Board] = $"Walk to the {machine} and climb aboard";
        _texts[(int)ClassicStage.Hitch] = $"Drive up to the {towed} to hitch it";
        _texts[(int)ClassicStage.Load] = e.Load == ClassicLoad.Water ? "Fill the tank at the tubewell" : $"Drive to the {ClassicWords.PlaceNear(e.PickUp)} to load the {load}";
        _texts[(int)ClassicStage.Route] = e.Work == ClassicWork.Haul ? $"Follow the checkpoints to the {ClassicWords.PlaceNear(e.Drop)}" : "Follow the checkpoints";
        _texts[(int)ClassicStage.Unload] = $"Unload the {load} at the {ClassicWords.PlaceNear(e.Drop)}";
        _texts[(int)ClassicStage.Finish] = "Park at the flag to finish";
        _texts[(int)ClassicStage.Done] = "";
        _loading = e.Load == ClassicLoad.Water ? "Filling the tank..." : $"Loading the {load}...";
        _unloading = e.Load == ClassicLoad.Water ? "Filling the trough..." : $"Unloading the {load}...";
        _counts = Enumerable.Range(0, e.WorkCount + 1).Select(n => e.Work == ClassicWork.Strips ? FieldGuide.WorkText(n) : ClassicWords.Gather(e.Load, n)).ToArray();
        var work = Run.Level.Level[Run.Level.LevelIndex].GetComponent<ClassicLevelParts>()?.Work;
        if (work is not null)
        {
            _pieces = work.GetComponentsInChildren<ClassicWorkPiece>().ToArray();
            _strips = _pieces.Where(p => p.Strip).Select(p => p.GameObject.GetComponent<BoxCollider>()!).ToArray();
        }

        if (Run.Machine?.GetComponent<VehicleController>() is { } v) _turnRoom = FieldGuide.TurnRoom(v.Tuning);
        _lead = Scene.Create("Lead-in Point");
    }

    /// <inheritdoc />
    protected override bool Read(out string text, out GameObject? target, out GameObject? from)
    {
        text = "";
        target = from = null;
        if (Run?.Parts is not { } parts || _texts.Length == 0) return false;
        var machine = Run.Machine;
        from = machine;
        Stage = Run.Stage;
        text = _texts[(int)Stage];
        switch (Stage)
        {
            case ClassicStage.Walk:
                target = MilkShed;
                from = Run.Level!.farmer;
                break;
            case ClassicStage.Board:
                target = machine;
                from = Run.Level!.farmer;
                break;
            case ClassicStage.Hitch:
                target = parts.Towed?.GameObject;
                break;
            case ClassicStage.Load:
                target = parts.PickUp;
                break;
            case ClassicStage.Route:
                target = NextCheckpoint(parts.Route);
                break;
            case ClassicStage.Unload:
                target = parts.Drop;
                break;
            case ClassicStage.Work:
                target = NextWork(machine, out var left);
                text = _counts[Math.Clamp(left, 0, _counts.Length - 1)];
                break;
            case ClassicStage.Finish:
                target = parts.Flag;
                break;
        }

        // While the tractor is held for a load the line says what is happening (the hitch's blackout covers the screen).
        if (Run.Busy) text = Stage == ClassicStage.Load ? _loading : Run.Loaded ? _unloading : "";
        return true;
    }

    private GameObject? NextWork(GameObject? machine, out int left)
    {
        left = 0;
        if (machine is null) return null;
        var t = machine.Transform;
        if (_strips.Length > 0)
        {
            var cultivator = t.Find("Mounted Cultivator") ?? t;
            var shown = ReferenceEquals(Target, _lead) ? _leadFor : Target;
            var strip = FieldGuide.NextStrip(_strips, cultivator.Position, t.Position, t.Forward, shown, _turnRoom, out left);
            return strip is null ? null : LeadIn(strip, t);
        }

        GameObject? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i].GameObject;
            if (!piece.ActiveSelf || piece.GetComponent<BoxCollider>() is { Enabled: false }) continue;
            left++;
            var d = Vector3.DistanceSquared(piece.Transform.Position, t.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = piece;
        }

        return best;
    }

    /// <summary>
    /// The strip itself, or, when it lies inside the circle the tractor turns on and not ahead of it,
    /// a point out along its column past the plot: a plot is small, and a tractor aimed straight at a
    /// strip beside it only circles round it. Once there, the tractor comes back down the column.
    /// </summary>
    private GameObject LeadIn(GameObject strip, Transform vehicle)
    {
        if (!ReferenceEquals(strip, _leadFor))
        {
            _leadFor = strip;
            _leading = _ledIn = false;
        }

        var s = strip.Transform.Position;
        var v = vehicle.Position;
        var to = new Vector3(s.X - v.X, 0, s.Z - v.Z);
        var forward = new Vector3(vehicle.Forward.X, 0, vehicle.Forward.Z);
        var ahead = to.LengthSquared() < 1e-4f ? 1f : Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward + new Vector3(1e-6f, 0, 0)));
        if (!_leading && (_ledIn || to.Length() > _turnRoom * 1.1f || ahead > 0.9f)) return strip;
        if (!_leading)
        {
            // The column's end the tractor is heading for, a turning circle past the strip.
            var axis = new Vector3(strip.Transform.Forward.X, 0, strip.Transform.Forward.Z);
            axis = Vector3.Normalize(axis + new Vector3(0, 0, 1e-6f));
            var reach = _turnRoom + 2f;
            var end = Vector3.Dot(axis, forward) >= 0 ? s + axis * reach : s - axis * reach;
            _lead!.Transform.Position = end;
            _leading = true;
        }

        if (Vector3.Distance(_lead!.Transform.Position, new Vector3(v.X, 0, v.Z)) < 5f)
        {
            _leading = false;
            _ledIn = true;
            return strip;
        }

        return _lead;
    }
}
