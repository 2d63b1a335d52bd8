namespace Furrow.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture that the colour tints, and shading options.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        MainTexture = texture;
    }

    public string Name { get; }

    /// <summary>The surface colour (multiplies the texture).</summary>
    public Color Color { get; set; }

    /// <summary>The surface texture, or null for a flat colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Texture repeats across the mesh's texture coordinates.</summary>
    public float Tiling { get; set; } = 1f;

    /// <summary>Drawn without lighting (glowing markers, sky objects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Light added regardless of the sun, for lamps and glowing arrows.</summary>
    public float Emission { get; set; }

    /// <summary>
    /// How opaque the surface is, 0 to 1. Below 1 the surface is blended over what is behind it
    /// (dust, smoke, glass), drawn after the solid objects, farthest first, and casts no shadow.
    /// </summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>
    /// How far, in metres per metre of height above the mesh's base, the surface bends in the wind
    /// (leaves, crops, grass); 0 keeps it still.
    /// </summary>
    public float Sway { get; set; }

    /// <summary>Water: the surface carries moving glints of sunlight.</summary>
    public bool Water { get; set; }
}
