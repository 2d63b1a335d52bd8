using System.Numerics;
using System.Runtime.CompilerServices;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;

namespace Furrow.Game.Ui;

/// <summary>
/// The level's subtitles: while the player has them on, each sound that matters (a hitch's clunk, a
/// checkpoint's chime, the finish's bells, the horn, the engine) is written on a dark plate at the
/// bottom centre of the screen for a few seconds of game time; a newer line replaces an older one.
/// What plays the sound calls <see cref="Say"/> in the same place.
/// </summary>
public sealed class Subtitles : Component, IUpdate
{
    /// <summary>Seconds of game time a line stays up.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>The plate behind the line; shown while a line is up.</summary>
    public GameObject? Plate;

    /// <summary>The line.</summary>
    public Label? Line;

    private float _left;

    /// <summary>The line up now, or null.</summary>
    public string? Showing => Plate is { ActiveSelf: true } && Line is not null ? Line.Text : null;

    /// <summary>Builds the subtitles' own canvas in <paramref name="scene"/>: over the HUD and the blackout, under the panels.</summary>
    public static Subtitles Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Subtitles", sortOrder: 6, navigable: false, leastArea: UiKit.HudArea);
        var plate = UiKit.Panel(canvas, "Subtitle Plate", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(400, 46)), Palette.Shade, 0.3f);
        plate.RaycastTarget = false;
        var line = UiKit.Text(plate.GameObject, "Subtitle", "", 26, UiRect.Fill(), Palette.Cream, bold: true);
        plate.GameObject.SetActive(false);
        return canvas.AddComponent(new Subtitles { Plate = plate.GameObject, Line = line });
    }

    /// <summary>
    /// Called where a sound that matters is played, with the object <paramref name="from"/> that plays it:
    /// writes <paramref name="line"/> on its scene's subtitles when the player has them on.
    /// </summary>
    public static void Say(GameObject from, string line)
    {
        if (!AccessOptions.IsOn(from.Scene.Host.Settings, AccessOption.Subtitles)) return;
        var scene = from.Scene;
        if (!OfScene.TryGetValue(scene, out var subtitles) || subtitles.GameObject is not { IsDestroyed: false })
        {
            subtitles = scene.FindFirst<Subtitles>();
            if (subtitles is null) return;
            OfScene.AddOrUpdate(scene, subtitles);
        }

        subtitles.Show(line);
    }

    // Each scene's subtitles, found once: a line said during play (a checkpoint's chime) does not search the scene.
    private static readonly ConditionalWeakTable<Scene, Subtitles> OfScene = new();

    /// <summary>Puts <paramref name="line"/> up for <see cref="ShowSeconds"/>.</summary>
    public void Show(string line)
    {
        if (Plate is null || Line is null) return;
        Line.Text = line;
        // The plate fits the line, roughly: the font's letters average a little over half its height.
        var width = Math.Clamp(48f + line.Length * Line.FontSize * 0.56f, 160f, 1000f);
        var rect = Plate.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(-width / 2, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(width / 2, rect.OffsetMax.Y);
        Plate.SetActive(true);
        _left = ShowSeconds;
    }

    /// <summary>Counts the line's time down and takes it away when it is over.</summary>
    public void Update()
    {
        if (Plate is not { ActiveSelf: true }) return;
        _left -= Clock.DeltaTime;
        if (_left <= 0f) Plate.SetActive(false);
    }
}
