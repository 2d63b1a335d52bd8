using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Soak;

/// <summary>
/// A random player driven by a seeded source: it holds and releases the driving and walking keys,
/// taps the game's action keys (enter or leave the tractor, camera, horn, map, back), and clicks a
/// button or a slider picked at random among those showing and interactable, as a player would with the pointer.
/// It also drags the pointer (from a control showing, or anywhere: the on-screen wheel and pedals, the
/// sliders, the garage's turntable), turns the mouse wheel, and plays with a gamepad: sticks and triggers
/// pushed and let go, buttons held and tapped (the pad counts as connected from its first use, which
/// changes the hints the game shows). The same seed on the same build gives the same play.
/// </summary>
public sealed class SoakPlayer
{
    /// <summary>Keys a player holds for a while: driving, walking, looking, boosting.</summary>
    private static readonly Key[] HeldKeys =
        [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift];

    /// <summary>Keys a player taps: the tractor door, camera, horn, map, back/pause and the menu keys.</summary>
    private static readonly Key[] TappedKeys =
        [Key.E, Key.C, Key.H, Key.M, Key.Escape, Key.Enter, Key.Tab, Key.Left, Key.Right];

    private readonly Random _random;
    private readonly List<Selectable> _showing = new();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Count).ToArray();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>().Where(a => a != GamepadAxis.Count).ToArray();

    private Key _tapped = Key.None;
    private GamepadButton? _padTapped;
    private int _clickStage;
    private int _dragFrames;
    private int _dragFrame;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;

    public SoakPlayer(int seed) => _random = new Random(seed);

    /// <summary>The number of clicks on buttons and sliders made so far.</summary>
    public long Clicks { get; private set; }

    /// <summary>The path of the last control clicked (for fault reports).</summary>
    public string LastClicked { get; private set; } = "";

    /// <summary>Sets this frame's input on <paramref name="game"/>; call once before each frame.</summary>
    public void Act(HeadlessGame game)
    {
        var input = game.Input;
        if (_tapped != Key.None)
        {
            input.KeyUp(_tapped);
            _tapped = Key.None;
        }

        if (_padTapped is { } tappedPad)
        {
            input.PadUp(tappedPad);
            _padTapped = null;
        }

        // A drag presses, moves over several frames and lets go where it ends.
        if (_dragFrames > 0)
        {
            _dragFrame++;
            input.Pointer = Vector2.Lerp(_dragFrom, _dragTo, (float)_dragFrame / _dragFrames);
            if (_dragFrame >= _dragFrames)
            {
                input.PointerUp();
                _dragFrames = 0;
            }

            return;
        }

        // A click is three frames: move onto the button, press, release on it.
        if (_clickStage == 1)
        {
            input.PointerDown();
            _clickStage = 2;
            return;
        }

        if (_clickStage == 2)
        {
            input.PointerUp();
            _clickStage = 0;
            return;
        }

        var roll = _random.NextDouble();
        if (roll < 0.04)
        {
            var k = HeldKeys[_random.Next(HeldKeys.Length)];
            if (input.IsHeld(k)) input.KeyUp(k);
            else input.KeyDown(k);
        }
        else if (roll < 0.055)
        {
            _tapped = TappedKeys[_random.Next(TappedKeys.Length)];
            input.KeyDown(_tapped);
        }
        else if (roll < 0.075)
        {
            BeginClick(game);
        }
        else if (roll < 0.077)
        {
            // Let go of everything now and then, as a player lifting their hands does.
            input.ReleaseAll();
            foreach (var a in PadAxes) input.SetAxis(a, 0);
        }
        else if (roll < 0.083)
        {
            BeginDrag(game);
        }
        else if (roll < 0.085)
        {
            input.Scroll(_random.Next(2) == 0 ? -1 : 1);
        }
        else if (roll < 0.095)
        {
            // A stick or trigger pushed somewhere, or let go (triggers rest at 0, sticks in the middle).
            var axis = PadAxes[_random.Next(PadAxes.Length)];
            var trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
            var value = _random.Next(3) == 0 ? 0f : trigger ? (float)_random.NextDouble() : (float)(_random.NextDouble() * 2 - 1);
            input.SetAxis(axis, value);
        }
        else if (roll < 0.1)
        {
            var b = PadButtons[_random.Next(PadButtons.Length)];
            if (_random.Next(2) == 0)
            {
                input.PadDown(b);
                _padTapped = b;
            }
            else
            {
                input.PadDown(b); // held until the next let-go of everything
            }
        }
    }

    private void BeginDrag(HeadlessGame game)
    {
        var input = game.Input;
        var size = input.ScreenSize;
        var from = new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
        var scene = game.Host.Scenes.Active;
        if (scene is not null && _random.Next(2) == 0)
        {
            FindShowing(scene);
            if (_showing.Count > 0) from = _showing[_random.Next(_showing.Count)].GameObject.GetComponent<UiRect>()!.ScreenBox.Center;
            _showing.Clear();
        }

        var reach = (float)_random.NextDouble() * 300;
        var angle = (float)(_random.NextDouble() * Math.Tau);
        _dragFrom = from;
        _dragTo = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        _dragFrames = 2 + _random.Next(40);
        _dragFrame = 0;
        input.Pointer = from;
        input.PointerDown();
    }

    // The buttons and sliders a player could press now, into _showing (cleared by the caller after use:
    // holding on to them would keep their scene alive after it is replaced).
    private void FindShowing(Scene scene)
    {
        _showing.Clear();
        foreach (var c in scene.FindAll<Selectable>())
        {
            if (c.Interactable && c.IsActiveAndEnabled && c.GameObject.GetComponent<UiRect>() is not null) _showing.Add(c);
        }
    }

    private void BeginClick(HeadlessGame game)
    {
        var scene = game.Host.Scenes.Active;
        if (scene is null) return;
        FindShowing(scene);
        if (_showing.Count == 0) return;
        var pick = _showing[_random.Next(_showing.Count)];
        _showing.Clear(); // holding on to them would keep their scene alive after it is replaced
        var box = pick.GameObject.GetComponent<UiRect>()!.ScreenBox;
        // A button is pressed in its middle; a slider anywhere along its track, which sets its value there.
        game.Input.Pointer = pick is Slider ? new Vector2(box.X + (float)_random.NextDouble() * box.W, box.Center.Y) : box.Center;
        LastClicked = pick.GameObject.Path;
        Clicks++;
        _clickStage = 1;
    }
}
