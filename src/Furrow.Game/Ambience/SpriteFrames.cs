using Furrow.Engine.Rendering;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ambience;

/// <summary>The frame a sprite animation shows: its phase is the game's time, not when it began.</summary>
public static class SpriteFrames
{
    /// <summary>The frame of <paramref name="count"/> shown at <paramref name="time"/> seconds, at <paramref name="rate"/> frames a second.</summary>
    public static int Index(double time, float rate, int count) => (int)((long)(time * rate) % count);

    /// <summary>Puts the frame due at <paramref name="time"/> on <paramref name="image"/>.</summary>
    public static void Show(Image? image, IReadOnlyList<Sprite> frames, double time, float rate)
    {
        if (image is null || frames.Count == 0) return;
        var sprite = frames[Index(time, rate, frames.Count)];
        if (!ReferenceEquals(image.Sprite, sprite)) image.Sprite = sprite;
    }
}
