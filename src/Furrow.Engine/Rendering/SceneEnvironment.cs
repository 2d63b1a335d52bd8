using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>The look of a scene's world: sky gradient, fog, ambient light. The renderer reads it every frame.</summary>
public sealed class SceneEnvironment
{
    /// <summary>Sky colour straight up.</summary>
    public Color SkyTop { get; set; } = new(0.36f, 0.58f, 0.86f);

    /// <summary>Sky colour at the horizon; fog fades towards it.</summary>
    public Color SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.92f);

    /// <summary>Colour of the ground far away, below the horizon.</summary>
    public Color Ground { get; set; } = new(0.42f, 0.55f, 0.3f);

    /// <summary>Distance at which fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance at which fog hides everything; normally the camera's far clip distance.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>Light that reaches every surface, whatever it faces.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>How dark the sun's shadows fall, from 0 (none) to 1 (a shadowed face gets only what a face edge-on to the sun gets).</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>True for scenes that draw no 3D world at all (a flat screen of UI).</summary>
    public bool UiOnly { get; set; }

    /// <summary>Background colour of a UI-only scene.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Direction the sunlight travels, used when the scene has no light object.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
}
