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
    private BoxCollider[] _strips = [];
    private ClassicWorkPiece[] _pieces = [];
    private float _turnRoom;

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
        _texts[(int)ClassicStage.Hitch] = $"Back the tractor up to the {towed} to hitch it";
        _texts[(int)ClassicStage.Load] = e.Load == ClassicLoad.Water ? "Fill the tank at the tubewell" : $"Drive to the {ClassicWords.PlaceNear(e.PickUp)} to load the {load}";
        _texts[(int)ClassicStage.Route] = e.Work == ClassicWork.Haul ? $"Follow the checkpoints to the {ClassicWords.PlaceNear(e.Drop)}" : "Follow the checkpoints";
        _texts[(int)ClassicStage.Unload] = $"Unload the {load} at the {ClassicWords.PlaceNear(e.Drop)}";
        _texts[(int)ClassicStage.Finish] = "Park at the flag to finish";
        _texts[(int)ClassicStage.Done] = "";
        _counts = Enumerable.Range(0, e.WorkCount + 1).Select(n => e.Work == ClassicWork.Strips ? FieldGuide.WorkText(n) : ClassicWords.Gather(e.Load, n)).ToArray();
        var work = Run.Level.Level[Run.Level.LevelIndex].GetComponent<ClassicLevelParts>()?.Work;
        if (work is not null)
        {
            _pieces = work.GetComponentsInChildren<ClassicWorkPiece>().ToArray();
            _strips = _pieces.Where(p => p.Strip).Select(p => p.GameObject.GetComponent<BoxCollider>()!).ToArray();
        }

        if (Run.Machine?.GetComponent<VehicleController>() is { } v) _turnRoom = FieldGuide.TurnRoom(v.Tuning);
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

        if (Run.Busy) text = "";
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
            return FieldGuide.NextStrip(_strips, cultivator.Position, t.Position, t.Forward, Target, _turnRoom, out left);
        }

        GameObject? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i].GameObject;
            if (!piece.ActiveSelf) continue;
            left++;
            var d = Vector3.DistanceSquared(piece.Transform.Position, t.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = piece;
        }

        return best;
    }
}
