using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>The on-screen joystick shown while the farmer is on foot: drag its knob to walk him.</summary>
public sealed class FootJoystick : Component, IUpdate
{
    public FootController? Target;

    /// <summary>The farmers by garage index: the selected one walks when no target is set.</summary>
    public List<FootController> Targets = new();

    protected override void Start()
    {
        if (Target is null && Targets.Count > 0) Target = Targets[Math.Clamp(RunState.VehicleIndex, 0, Targets.Count - 1)];
    }

    public UiRect? Base;
    public UiRect? Knob;
    private readonly StickWidget _stick = new();

    public void Update()
    {
        _stick.Base = Base;
        _stick.Knob = Knob;
        var v = _stick.Read(Input);
        // Screen up is forwards.
        if (Target is not null) Target.Joystick = new Vector2(v.X, -v.Y);
    }

    protected override void OnDisable()
    {
        if (Target is not null) Target.Joystick = Vector2.Zero;
    }
}
