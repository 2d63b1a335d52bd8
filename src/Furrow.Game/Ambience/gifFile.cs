using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ambience;

/// <summary>A picture on the interface that flips through its frames at 30 a second of game time (a spinning coin, a busy wheel).</summary>
public sealed class gifFile : Component, IUpdate
{
    /// <summary>Frames a second.</summary>
    public const float Rate = 30f;

    /// <summary>The frames, in order.</summary>
    public List<Sprite> animatedImages = new();

    /// <summary>The image that shows them.</summary>
    public Image? animatedImageObj;

    public void Update() => SpriteFrames.Show(animatedImageObj, animatedImages, Clock.Time, Rate);
}
