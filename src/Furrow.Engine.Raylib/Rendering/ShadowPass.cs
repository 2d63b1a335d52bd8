using Furrow.Engine.Rendering;
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Raylib_cs;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The sun's shadows on the High quality level: each frame the shadow casters are drawn, depth
/// only, from the sun over a square of ground in front of the camera, and the surface shader
/// compares against that map. If the driver cannot make a depth target, shadows stay off.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>Metres of depth the map spans along the sun's path, centred on the shadowed ground.</summary>
    private const float DepthRange = 240f;

    private readonly ILog _log;
    private readonly ShaderProgram _depth;
    private ShadowMap? _map;
    private bool _unavailable;
    private QualityProfile _quality;

    public ShadowPass(ILog log)
    {
        _log = log;
        _depth = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    }

    /// <summary>The sun's view-projection of the last <see cref="Aim"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>Makes sure the map for <paramref name="quality"/> exists; false when this frame has no shadows.</summary>
    public bool Prepare(QualityProfile quality)
    {
        _quality = quality;
        if (!quality.Shadows || _unavailable) return false;
        if (_map is { } map && map.Size == quality.ShadowMapSize) return true;
        _map?.Dispose();
        _map = null;
        try
        {
            _map = new ShadowMap(quality.ShadowMapSize);
            return true;
        }
        catch (InvalidOperationException e)
        {
            _unavailable = true;
            _log.Warning($"Shadows are off: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Points the sun's view at the ground in front of a camera at <paramref name="eye"/>. The square
    /// moves in whole map texels, so shadow edges do not crawl as the camera moves.
    /// </summary>
    public Matrix4x4 Aim(Vector3 eye, Vector3 forward, Vector3 sun)
    {
        var half = _quality.ShadowHalfSize;
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(flat);
        var center = eye + flat * (half * 0.7f);
        var view = ViewMath.View(Vector3.Zero, sun, MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var texel = 2 * half / _quality.ShadowMapSize;
        var c = Vector3.Transform(center, view);
        c = new Vector3(MathF.Floor(c.X / texel) * texel, MathF.Floor(c.Y / texel) * texel, c.Z);
        // The sun's eye stands back from the centre along its path (the view looks along -Z).
        var shift = Matrix4x4.CreateTranslation(-c.X, -c.Y, -(c.Z + DepthRange / 2));
        LightViewProjection = view * shift * ViewMath.Orthographic(half, 0f, DepthRange);
        return LightViewProjection;
    }

    /// <summary>Draws the casters into the map, then returns to <paramref name="back"/>; returns the number of draw calls.</summary>
    public int Render(List<DrawBatch> casters, InstanceBuffer instances, float seconds, RenderSurface back)
    {
        var map = _map!;
        Rlgl.EnableFramebuffer(map.FramebufferId);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Only the faces turned away from the sun go into the map (with the mirrored view those
        // are GL's front faces): a lit face then never shadows itself.
        Rlgl.SetCullFace(WorldRenderer.CullGlBack);
        _depth.Use();
        _depth.Set("lightViewProjection", LightViewProjection);
        _depth.Set("windTime", seconds);
        var calls = 0;
        foreach (var batch in casters)
        {
            _depth.Set("meshBase", batch.Mesh.BaseY);
            if (instances.Draw(batch)) calls++;
        }

        Rlgl.DisableVertexArray();
        if (back.FramebufferId == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(back.FramebufferId);
        Rlgl.Viewport(0, 0, back.Width, back.Height);
        return calls;
    }

    /// <summary>Gives the surface shader the map (texture slot 1) and the values it compares with.</summary>
    public void BindForLighting(ShaderProgram lit)
    {
        var worldTexel = 2 * _quality.ShadowHalfSize / _quality.ShadowMapSize;
        lit.Set("lightViewProjection", LightViewProjection);
        lit.Set("shadowTexel", 1f / _quality.ShadowMapSize);
        // With no lit face in the map, a small push is enough; a larger one lets light leak under objects.
        lit.Set("shadowNormalOffset", worldTexel * 0.5f);
        lit.Set("shadowBias", 0.02f / DepthRange);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_map!.DepthTextureId);
    }

    public void Dispose()
    {
        _map?.Dispose();
        _depth.Dispose();
    }
}
