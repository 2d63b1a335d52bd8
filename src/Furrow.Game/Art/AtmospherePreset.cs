using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// One sky as data: its colours, fog, ambient light, sun and how dark the sun's shadows fall.
/// <see cref="SunAngles"/> are the sun object's Euler angles (pitch down, then yaw) in degrees.
/// </summary>
public sealed record AtmospherePreset(
    Color SkyTop,
    Color SkyHorizon,
    Color Ground,
    Color Ambient,
    float FogStart,
    float FogEnd,
    Vector3 SunAngles,
    float SunIntensity,
    float ShadowStrength,
    bool UiOnly = false,
    Color Background = default);
