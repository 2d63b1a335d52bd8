namespace Furrow.Engine.Rendering;

/// <summary>A picture for UI images: a texture, drawn whole.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture) => Texture = texture;

    /// <summary>The texture the sprite shows.</summary>
    public Texture Texture { get; }
}
