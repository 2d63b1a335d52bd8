using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>
/// Lays out the active scene's canvases, and turns the pointer and keyboard into hovers, presses,
/// clicks, slider drags and focus moves. The renderer draws <see cref="DrawList"/> in order.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiGraphic> _draw = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<Selectable> _navigable = new();
    private Selectable? _hovered;
    private Selectable? _pressed;
    /// <summary>
    /// The non-interactable control that the last left press landed on; releasing over it calls
    /// Refuse instead of Submit.
    /// </summary>
    private Selectable? _refused;
    private Modal? _modal;
    private int _modalVisit;
    /// <summary>
    /// With _modalEnd, a half-open range of _navigable covering the dialog's own controls and those
    /// below it.
    /// </summary>
    private int _modalStart;
    private int _modalEnd;
    private int _visit;

    /// <summary>The graphics to draw this frame, back to front, with their window rectangles laid out.</summary>
    public IReadOnlyList<UiGraphic> DrawList => _draw;

    /// <summary>
    /// The player's interface scale: 1 lays every canvas out as written, 1.5 makes text and controls half
    /// as large again, each canvas as far as its <see cref="Canvas.LeastArea"/> still fits the window.
    /// </summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Whether a dialog (a <see cref="Modal"/>) showed at the last layout: the keys belong to it.</summary>
    public bool ModalShowing => _modal is not null;

    /// <summary>The control with the keyboard focus, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus ring should be drawn (the keyboard was used since the pointer last moved).</summary>
    public bool ShowFocus { get; private set; }

    /// <summary>Gives a control the keyboard focus (or clears it with null).</summary>
    public void Focus(Selectable? s)
    {
        // The old flag is cleared before the new one is set, so focusing the control that already
        // has the focus leaves it true.
        if (Focused is not null) Focused.IsFocused = false;
        Focused = s;
        if (s is not null) s.IsFocused = true;
    }

    /// <summary>Forgets every control of the old scene.</summary>
    internal void Reset()
    {
        _canvases.Clear();
        _draw.Clear();
        _selectables.Clear();
        _navigable.Clear();
        _hovered = null;
        _pressed = null;
        _refused = null;
        _modal = null;
        Focused = null;
    }

    /// <summary>Lays out every active canvas of the scene for a window of the given size.</summary>
    public void Layout(Scene scene, Vector2 screen)
    {
        _canvases.Clear();
        _draw.Clear();
        _selectables.Clear();
        _navigable.Clear();
        _modal = null;
        _visit = 0;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled) Insert(canvas);
        }

        var full = new UiBox(0, 0, screen.X, screen.Y);
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFactor(screen, InterfaceScale);
            canvas.CurrentScale = scale;
            Walk(canvas.GameObject, full, scale, canvas.Navigable);
        }

        if (_modal is not null) KeepKeysInModal();
        if (Focused is not null && (!Focused.IsActiveAndEnabled || !_navigable.Contains(Focused))) Focus(null);
        if (_modal is not null && Focused is null) FocusFirst();
    }

    /// <summary>Only the top dialog's controls can take the focus while it shows.</summary>
    private void KeepKeysInModal()
    {
        // The tail goes first, because removing the head would shift _modalEnd. With 10 entries
        // and the range 3 to 7, entries 7-9 go, then 0-2, leaving 4.
        _navigable.RemoveRange(_modalEnd, _navigable.Count - _modalEnd);
        _navigable.RemoveRange(0, _modalStart);
    }

    private void FocusFirst()
    {
        // If no control is interactable the focus stays null, and the next layout tries again
        // while the dialog shows.
        foreach (var s in _navigable)
        {
            if (!s.Interactable) continue;
            Focus(s);
            return;
        }
    }

    /// <summary>Handles this frame's pointer and keys against the last layout.</summary>
    public void Process(InputState input)
    {
        var pointer = input.PointerPosition;
        if (input.PointerDelta != Vector2.Zero) ShowFocus = false;

        var hitGraphic = HitTest(pointer);
        // Only the topmost graphic counts: one that belongs to no control still blocks the
        // controls beneath it.
        var hovered = hitGraphic is null ? null : SelectableOf(hitGraphic);
        if (hovered != _hovered)
        {
            if (_hovered is not null) _hovered.IsHovered = false;
            _hovered = hovered;
            if (hovered is not null) hovered.IsHovered = true;
        }

        if (hitGraphic is not null) input.PointerCapturedByUi = true;

        if (input.WasPressed(PointerButton.Left))
        {
            // At most one of the two fields is set, and a press on empty space clears both.
            _pressed = hovered is { Interactable: true } ? hovered : null;
            _refused = hovered is { Interactable: false } ? hovered : null;
            if (_pressed is not null)
            {
                _pressed.IsPressed = true;
                if (_pressed is Slider s) s.SetFromPointer(pointer.X);
            }
        }
        else if (_pressed is not null && input.IsDown(PointerButton.Left))
        {
            if (_pressed is Slider s) s.SetFromPointer(pointer.X);
            // A slider stays pressed when the pointer strays off it during a drag; other controls
            // look pressed only while it is over them, but sliding back on resumes the press.
            _pressed.IsPressed = _pressed is Slider || hovered == _pressed;
        }

        if (input.WasReleased(PointerButton.Left) && _pressed is not null)
        {
            // The field is cleared before Submit, so the press has ended whatever Submit does.
            // Releasing elsewhere cancels the click.
            var target = _pressed;
            _pressed = null;
            target.IsPressed = false;
            if (target == hovered && target.IsActiveAndEnabled) target.Submit();
        }

        if (input.WasReleased(PointerButton.Left) && _refused is not null)
        {
            var shut = _refused;
            _refused = null;
            // Interactable is checked again: a control that became usable during the press gets
            // neither Refuse nor Submit.
            if (shut == hovered && shut.IsActiveAndEnabled && !shut.Interactable) shut.Refuse();
        }

        ProcessKeys(input);
    }

    private void ProcessKeys(InputState input)
    {
        // A dialog waiting for a key keeps every key for itself.
        if (_modal is { HoldsEveryKey: true } && _modal.IsActiveAndEnabled)
        {
            input.KeyboardCapturedByUi = true;
            return;
        }

        // The back key closes the dialog on top and goes no further (the panel behind keeps it).
        if (_modal is { Cancel: not null } && _modal.IsActiveAndEnabled && input.WasPressed(InputAction.Back))
        {
            input.KeyboardCapturedByUi = true;
            _modal.RunCancel();
            return;
        }

        if (_navigable.Count == 0) return;
        if (input.WasPressed(Key.Tab))
        {
            var back = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
            MoveInOrder(back ? -1 : 1);
            return;
        }

        var slider = Focused as Slider;
        var left = input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DpadLeft);
        var right = input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DpadRight);
        if (left && !(slider?.Step(-1) ?? false)) MoveSpatial(new Vector2(-1, 0));
        if (right && !(slider?.Step(1) ?? false)) MoveSpatial(new Vector2(1, 0));
        if (input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DpadUp)) MoveSpatial(new Vector2(0, -1));
        if (input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DpadDown)) MoveSpatial(new Vector2(0, 1));

        if (Focused is not null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(GamepadButton.South)))
        {
            input.KeyboardCapturedByUi = true;
            if (Focused.Interactable) Focused.Submit();
            else Focused.Refuse();
        }
    }

    private void MoveInOrder(int step)
    {
        ShowFocus = true;
        // Without a focus, the start index makes the first step land on an end of the list. With 5
        // controls, forward gives (-1+1+5)%5 = 0 and backward (0-1+5)%5 = 4.
        var i = Focused is null ? (step > 0 ? -1 : 0) : _navigable.IndexOf(Focused);
        for (var n = 0; n < _navigable.Count; n++)
        {
            i = (i + step + _navigable.Count) % _navigable.Count;
            if (Reachable(_navigable[i]))
            {
                Focus(_navigable[i]);
                return;
            }
        }
    }

    private void MoveSpatial(Vector2 dir)
    {
        ShowFocus = true;
        if (Focused is null)
        {
            MoveInOrder(1);
            return;
        }

        var from = BoxOf(Focused).Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in _navigable)
        {
            if (s == Focused || !Reachable(s)) continue;
            // Sideways distance costs 2.5 times as much as distance along the key's direction.
            // Pressing right, a control at (100, 0) scores 100, while one at (40, 30) scores 40 +
            // 75 = 115 and loses. Controls behind, or no more than one pixel ahead, are skipped.
            var d = BoxOf(s).Center - from;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            var score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        if (best is not null) Focus(best);
    }

    /// <summary>Whether the keyboard can move the focus onto <paramref name="s"/>.</summary>
    private static bool Reachable(Selectable s) => s.Interactable || s.ExplainsWhenShut;

    private static UiBox BoxOf(Component c) => c.GameObject.GetComponent<UiRect>()?.ScreenBox ?? default;

    private UiGraphic? HitTest(Vector2 p)
    {
        // Runs backwards because _draw is ordered back to front, so the first hit is the one seen
        // on top.
        for (var i = _draw.Count - 1; i >= 0; i--)
        {
            var g = _draw[i];
            if (!g.RaycastTarget) continue;
            var r = g.GameObject.GetComponent<UiRect>();
            if (r is not null && r.ScreenBox.Contains(p)) return g;
        }

        return null;
    }

    private static Selectable? SelectableOf(UiGraphic g)
    {
        // Climbs the parents so that a label inside a button finds the button. The nearest control
        // decides: if it is inactive, the result is null and no further parent is tried.
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<Selectable>();
            if (s is not null) return s.IsActiveAndEnabled ? s : null;
        }

        return null;
    }

    private void Insert(Canvas c)
    {
        // Keeps ascending SortOrder, with equal orders staying in root order. Inserting 2 into 0,
        // 5, 5 gives index 1; inserting 5 gives index 3.
        var i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].SortOrder > c.SortOrder) i--;
        _canvases.Insert(i, c);
    }

    private void Walk(GameObject o, UiBox parent, float scale, bool navigable)
    {
        // Numbered before the children, so a nested dialog has the higher number. It is recorded
        // first, as children finish first, and the outer dialog's lower number then fails to
        // replace it.
        var visit = ++_visit;
        var start = _navigable.Count;
        Modal? modal = null;
        var box = parent;
        var rect = o.GetComponent<UiRect>();
        if (rect is not null)
        {
            // Children are laid out inside this box; an object without a UiRect passes its
            // parent's box on.
            box = rect.Resolve(parent, scale);
            rect.ScreenBox = box;
        }

        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            if (c is Modal m) modal = m;
            else if (c is UiGraphic g) _draw.Add(g);
            else if (c is Selectable s)
            {
                _selectables.Add(s);
                if (navigable) _navigable.Add(s);
            }
        }

        // Children are added after their parent's graphics, and later siblings after earlier ones,
        // which puts them on top.
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) Walk(child, box, scale, navigable);
        }

        // The dialog walked last is drawn on top; one nested inside this one (walked later) wins.
        if (modal is not null && (_modal is null || _modalVisit < visit))
        {
            _modal = modal;
            _modalVisit = visit;
            _modalStart = start;
            _modalEnd = _navigable.Count;
        }
    }
}
