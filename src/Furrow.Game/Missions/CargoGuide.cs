using System.Globalization;
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// Tells the player what to do next in a cargo level — board the tractor, hitch the trolley, follow the
/// checkpoints, reach the finish — and marks the next target on the screen with its distance, at the
/// screen's edge when it is out of view.
/// </summary>
public sealed class CargoGuide : Component, ILateUpdate
{
    public GameManagecARGODP? Level;
    public Label? Objective;
    public UiRect? Marker;
    public Label? Distance;

    /// <summary>The walking farmer of each tractor and the tractors (by tractor), as the level has them.</summary>
    public List<GameObject> Farmers = new();

    /// <summary>The trolley's hitch trigger (switched off once hitched).</summary>
    public GameObject? HitchTrigger;

    /// <summary>The checkpoint holder of each level; its first active child is the next checkpoint.</summary>
    public List<GameObject> Checkpoints = new();

    /// <summary>The interface whose showing parts the marker keeps clear of (on-screen controls, the clock, the banners).</summary>
    public List<GameObject> KeepClearOf = new();

    /// <summary>How far the marker keeps from the screen's edge and from the parts it keeps clear of, pixels.</summary>
    public float Gap = 12f;

    private List<UiRect>? _clear;

    private static readonly string[] Metres = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture) + " m").ToArray();

    /// <summary>The stage shown: 0 board, 1 hitch, 2 checkpoints, 3 finish.</summary>
    public int Stage { get; private set; }

    /// <summary>The next target marked on the screen, or null.</summary>
    public GameObject? Target { get; private set; }

    public void LateUpdate()
    {
        if (Level is null) return;
        var level = Level.LevelIndex;
        var v = RunState.VehicleIndex;
        var tractor = Level.Player[v];
        GameObject? target;
        string text;
        if (v < Farmers.Count && Farmers[v].ActiveInHierarchy)
        {
            Stage = 0;
            text = "Walk to the tractor and climb aboard";
            target = tractor;
        }
        else if (HitchTrigger is { ActiveInHierarchy: true })
        {
            Stage = 1;
            text = "Drive into the trolley to hitch it";
            target = HitchTrigger;
        }
        else
        {
            target = NextCheckpoint(level);
            Stage = target is null ? 3 : 2;
            text = target is null ? "Deliver the load to the finish" : "Follow the checkpoints";
            target ??= level < Level.finsh_point.Count && Level.finsh_point[level].ActiveInHierarchy ? Level.finsh_point[level] : null;
        }

        Target = target;
        if (Objective is not null && !ReferenceEquals(Objective.Text, text)) Objective.Text = text;
        Point(target, Stage == 0 && v < Farmers.Count ? Farmers[v] : tractor);
    }

    private GameObject? NextCheckpoint(int level)
    {
        if (level >= Checkpoints.Count || !Checkpoints[level].ActiveInHierarchy) return null;
        var t = Checkpoints[level].Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // The next checkpoint is the first whose gate still stands (a passed one lingers a moment).
            var cp = t.GetChild(i).GameObject.GetComponent<Checkpoint>();
            if (cp?.checkpoint is { ActiveSelf: true } && cp.GameObject.ActiveSelf) return cp.GameObject;
        }

        return null;
    }

    private void Point(GameObject? target, GameObject from)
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
        var metres = (int)Vector3.Distance(from.Transform.Position, target.Transform.Position);
        if (Distance is not null) Distance.Text = Metres[Math.Clamp(metres, 0, Metres.Length - 1)];

        // Into the camera's frame: +z ahead, +y up, +x to the right of the screen.
        var ct = camera.Transform;
        var local = Vector3.Transform(world - ct.Position, Quaternion.Inverse(ct.Rotation));
        var screen = Input.ScreenSize;
        var f = screen.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Vector2 p;
        if (local.Z > 0.5f) p = new Vector2(screen.X / 2 + local.X / local.Z * f, screen.Y / 2 - local.Y / local.Z * f);
        else p = new Vector2(local.X < 0 ? 0 : screen.X, screen.Y * 0.8f);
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
            .Where(r => r.AnchorMin == r.AnchorMax && !Within(r.Transform, Marker.Transform)).ToList();
        if (Free(p, half)) return p;
        // The nearest free place, looked for on widening rings round the wanted one.
        for (var radius = 16f; radius < screen.X + screen.Y; radius += 16f)
        {
            for (var k = 0; k < 32; k++)
            {
                var angle = k * MathF.PI / 16f;
                var q = p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                if (q.X >= low.X && q.Y >= low.Y && q.X <= high.X && q.Y <= high.Y && Free(q, half)) return q;
            }
        }

        return p;
    }

    /// <summary>Whether a marker centred at <paramref name="p"/> keeps the gap from every showing part it keeps clear of.</summary>
    private bool Free(Vector2 p, Vector2 half)
    {
        foreach (var r in _clear!)
        {
            if (!r.GameObject.ActiveInHierarchy) continue;
            var b = r.ScreenBox;
            if (p.X > b.X - half.X - Gap && p.X < b.Right + half.X + Gap && p.Y > b.Y - half.Y - Gap && p.Y < b.Bottom + half.Y + Gap) return false;
        }

        return true;
    }

    private static bool Within(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == root) return true;
        }

        return false;
    }

    private List<Camera>? _cameras;

    private Camera? ActiveCamera()
    {
        Camera? best = null;
        foreach (var c in _cameras ??= Scene.FindAll<Camera>())
        {
            if (c.IsActiveAndEnabled && (best is null || c.Depth > best.Depth)) best = c;
        }

        return best;
    }
}
