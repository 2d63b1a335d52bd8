using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;

namespace Furrow.Soak;

/// <summary>
/// A random player driven by a seeded source: it holds and releases the driving and walking keys,
/// taps the game's action keys (enter or leave the tractor, camera, horn, map, back), and clicks a
/// button or a slider picked at random among those showing and interactable, as a player would with the pointer.
/// The same seed on the same build gives the same play.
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
    private Key _tapped = Key.None;
    private int _clickStage;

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
        }
    }

    private void BeginClick(HeadlessGame game)
    {
        var scene = game.Host.Scenes.Active;
        if (scene is null) return;
        _showing.Clear();
        foreach (var c in scene.FindAll<Selectable>())
        {
            if (c.Interactable && c.IsActiveAndEnabled && c.GameObject.GetComponent<UiRect>() is not null) _showing.Add(c);
        }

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
