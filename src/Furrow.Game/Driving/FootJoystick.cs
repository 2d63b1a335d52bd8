using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>The on-screen joystick shown while the farmer is on foot: drag its knob to walk him.</summary>
public sealed class FootJoystick : Component, IUpdate
{
    public FootController? Target;

    /// <summary>The farmers by garage index: the selected one walks when no target is set.</summary>
    public List<FootController> Targets = new();

    protected override void Start()
    {
        if (Target is null && Targets.Count > 0) Target = Targets[Math.Clamp(Menus.garageDP._index, 0, Targets.Count - 1)];
    }
    public UiRect? Base;
    public UiRect? Knob;
    private bool _held;

    public void Update()
    {
        if (Base is null) return;
        var box = Base.ScreenBox;
        var p = Input.PointerPosition;
        if (Input.WasPressed(PointerButton.Left) && box.Contains(p)) _held = true;
        if (!Input.IsDown(PointerButton.Left)) _held = false;
        var v = Vector2.Zero;
        if (_held && box.W > 0)
        {
            v = (p - box.Center) / (box.W * 0.5f);
            if (v.Length() > 1f) v = Vector2.Normalize(v);
        }

        if (Knob is not null)
        {
            var a = new Vector2(0.5f + v.X * 0.5f, 0.5f + v.Y * 0.5f);
            Knob.AnchorMin = a;
            Knob.AnchorMax = a;
        }

        // Screen up is forwards.
        if (Target is not null) Target.Joystick = new Vector2(v.X, -v.Y);
    }

    protected override void OnDisable()
    {
        if (Target is not null) Target.Joystick = Vector2.Zero;
    }
}
