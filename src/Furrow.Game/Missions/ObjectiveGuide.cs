using System.Globalization;
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Missions;

/// <summary>
/// Tells the player what to do next in a level and marks the next target on the screen with its
/// distance, at the screen's edge when it is out of view, never over a showing control. Each mode's
/// guide says, every frame, what the objective reads and where its target is
/// (see <see cref="ObjectiveGuide{TStage}"/> for the mode's stages).
/// </summary>
public abstract class ObjectiveGuide : Component, ILateUpdate
{
    /// <summary>The objective's text on the HUD.</summary>
    public Label? Objective;

    /// <summary>The on-screen marker of the next target.</summary>
    public UiRect? Marker;

    /// <summary>The distance shown on the marker.</summary>
    public Label? Distance;

    /// <summary>The interface whose showing parts the marker keeps clear of (on-screen controls, the clock, the banners).</summary>
    public List<GameObject> KeepClearOf = new();

    /// <summary>How far the marker keeps from the screen's edge and from the parts it keeps clear of, pixels.</summary>
    public float Gap = 12f;

    private List<UiRect>? _clear;
    private List<Camera>? _cameras;

    private static readonly string[] Metres = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture) + " m").ToArray();

    /// <summary>The next target marked on the screen, or null.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>
    /// Called once a frame, after every update: the objective's text, the target to
    /// mark (null for none) and the object its distance is measured from (the farmer or the vehicle).
    /// Returns false while the guide has nothing to say (it then leaves the HUD as it is).
    /// </summary>
    protected abstract bool Read(out string text, out GameObject? target, out GameObject? from);

    public void LateUpdate()
    {
        if (!Read(out var text, out var target, out var from)) return;
        Target = target;
        if (Objective is not null && !ReferenceEquals(Objective.Text, text)) Objective.Text = text;
        // Nothing to do (a chore or an ending runs): no empty plate.
        var plate = Objective?.Transform.Parent?.GameObject;
        if (plate is not null && plate.ActiveSelf != text.Length > 0) plate.SetActive(text.Length > 0);
        Point(target, from);
    }

    /// <summary>The first checkpoint of a route holder whose gate still stands (a passed one lingers a moment), or null.</summary>
    public static GameObject? NextCheckpoint(GameObject? route)
    {
        if (route is not { ActiveInHierarchy: true }) return null;
        var t = route.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var cp = t.GetChild(i).GameObject.GetComponent<Checkpoint>();
            if (cp?.checkpoint is { ActiveSelf: true } && cp.GameObject.ActiveSelf) return cp.GameObject;
        }

        return null;
    }

    private void Point(GameObject? target, GameObject? from)
    {
        if (Marker is null) return;
        var camera = ActiveCamera();
        if (target is null || camera is null)
        {
            Marker.GameObject.SetActive(false);
            return;
        }

        Marker.GameObject.SetActive(true);
        var world = target.Transform.Position + new Vector3(0, 2.5f, 0);
        var metres = from is null ? 0 : (int)Vector3.Distance(from.Transform.Position, target.Transform.Position);
        if (Distance is not null) Distance.Text = Metres[Math.Clamp(metres, 0, Metres.Length - 1)];

        var screen = Input.ScreenSize;
        // A target behind the camera (or at its lens) is marked low on the side it lies on.
        var p = camera.WorldToScreen(world, screen, nearest: 0.5f)
            ?? new Vector2(camera.ToView(world).X < 0 ? 0 : screen.X, screen.Y * 0.8f);
        p = SafePlace(p, screen);
        var anchor = new Vector2(p.X / MathF.Max(1, screen.X), p.Y / MathF.Max(1, screen.Y));
        Marker.AnchorMin = anchor;
        Marker.AnchorMax = anchor;
    }

    /// <summary>
    /// The marker's centre moved the least way that keeps the whole marker on the screen and off every
    /// showing control, the clock and the banners.
    /// </summary>
    private Vector2 SafePlace(Vector2 p, Vector2 screen)
    {
        var box = Marker!.ScreenBox;
        var half = box.W > 0 ? new Vector2(box.W, box.H) * 0.5f : new Vector2(60, 35);
        var low = half + new Vector2(Gap);
        var high = screen - half - new Vector2(Gap);
        p = Vector2.Clamp(p, low, Vector2.Max(low, high));
        _clear ??= KeepClearOf.SelectMany(o => o.GetComponentsInChildren<UiRect>())
            .Where(r => r.AnchorMin == r.AnchorMax && !Within(r.Transform, Marker.Transform) && !Clipped(r.Transform)).ToList();
        // The kept-clear boxes of the parts showing now, each widened by the marker's half size and the gap.
        Span<Vector4> boxes = _clear!.Count <= 256 ? stackalloc Vector4[_clear.Count] : new Vector4[_clear.Count];
        var n = 0;
        foreach (var r in _clear)
        {
            if (!r.GameObject.ActiveInHierarchy) continue;
            var b = r.ScreenBox;
            boxes[n++] = new Vector4(b.X - half.X - Gap, b.Y - half.Y - Gap, b.Right + half.X + Gap, b.Bottom + half.Y + Gap);
        }

        return FreePlace.Nearest(p, boxes[..n], low, high, screen);
    }

    /// <summary>Whether <paramref name="t"/> is drawn inside a clipping window (a map's marks): the window is kept clear of, not what it cuts off.</summary>
    private static bool Clipped(Transform t)
    {
        for (var x = t.Parent; x is not null; x = x.Parent)
        {
            if (x.GameObject.GetComponent<UiClip>() is not null) return true;
        }

        return false;
    }

    private static bool Within(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == root) return true;
        }

        return false;
    }

    private Camera? ActiveCamera() => Camera.Showing(_cameras ??= Scene.FindAll<Camera>());
}
