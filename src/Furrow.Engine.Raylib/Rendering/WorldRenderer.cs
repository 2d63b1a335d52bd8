using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Raylib_cs;
using Camera = Furrow.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Draws a scene's world: the sky, then every active mesh renderer as seen from the active camera
/// with the highest depth, lit by the sun and fogged towards the horizon. Objects sharing a mesh
/// and a texture are drawn in one instanced call; on High the sun first renders a shadow map.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int TrimEveryFrames = 300;

    /// <summary>raylib's face names: with the mirrored view the faces towards the eye are GL's back faces.</summary>
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;

    private static readonly Vector3 DefaultSunColor = new(1f, 0.96f, 0.88f);

    private readonly ILog _log;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly InstanceBuffer _instances = new();
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _depth;
    private readonly DrawQueue _queue = new();
    private readonly uint _whiteTexture;
    private ShadowMap? _shadowMap;
    private bool _shadowsUnavailable;
    private long _frame;
    private Camera? _camera;
    private DirectionalLight? _light;

    public WorldRenderer(ILog log, TextureCache textures)
    {
        _log = log;
        _textures = textures;
        _lit = new ShaderProgram("surface", ShaderSources.LitVertex, ShaderSources.LitFragment);
        _depth = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _whiteTexture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Objects drawn in the last frame (after culling), for the benchmark's report.</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the world of <paramref name="scene"/> into a target of the given size (inside BeginDrawing).</summary>
    public void Draw(Scene scene, QualityProfile quality, int width, int height)
    {
        _frame++;
        if (_frame % TrimEveryFrames == 0)
        {
            _meshes.Trim(_frame);
            _textures.Trim(_frame);
        }

        DrawnObjects = 0;
        DrawCalls = 0;
        var env = scene.Environment;
        if (env.UiOnly)
        {
            Rl.ClearBackground(ColorConvert.ToRaylib(env.Background));
            return;
        }

        Rl.ClearBackground(ColorConvert.ToRaylib(env.SkyHorizon));
        Collect(scene);
        if (_camera is null || width <= 0 || height <= 0)
        {
            SkyPainter.Draw(env, height * 0.5f, width, height);
            return;
        }

        var t = _camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var near = MathF.Max(_camera.NearClip, 0.01f);
        var far = MathF.Max(_camera.FarClip * quality.DistanceScale, near + 1f);
        var view = ViewMath.View(eye, forward, t.Up);
        var projection = ViewMath.Perspective(_camera.FieldOfView, width / (float)height, near, far);
        var viewProjection = view * projection;

        SkyPainter.Draw(env, SkyPainter.HorizonY(eye, forward, viewProjection, width, height), width, height);
        Rlgl.DrawRenderBatchActive();

        var sun = SunDirection(env);
        var sunColor = _light is null ? DefaultSunColor : ColorConvert.Rgb(_light.Color) * _light.Intensity;
        var shadows = quality.Shadows && EnsureShadowMap(quality.ShadowMapSize);
        var lightViewProjection = shadows ? ShadowView(eye, forward, sun, quality) : Matrix4x4.Identity;

        _instances.Clear();
        _queue.Build(new Frustum(viewProjection), eye, _instances);
        if (shadows) _queue.BuildCasters(new Frustum(lightViewProjection), _instances);
        _instances.Upload();
        DrawnObjects = _queue.VisibleCount;

        if (shadows) DrawShadowPass(lightViewProjection);

        var fogEnd = MathF.Min(env.FogEnd * quality.DistanceScale, far);
        var fogStart = MathF.Min(env.FogStart * quality.DistanceScale, fogEnd - 0.01f);
        DrawMainPass(env, viewProjection, lightViewProjection, eye, sun, sunColor, shadows, new Vector2(fogStart, fogEnd), quality);
    }

    public void Dispose()
    {
        _shadowMap?.Dispose();
        _instances.Dispose();
        _lit.Dispose();
        _depth.Dispose();
        _meshes.Dispose();
    }

    private Vector3 SunDirection(SceneEnvironment env)
    {
        var d = _light is not null ? _light.Transform.Forward : env.SunDirection;
        return d.LengthSquared() < 1e-8f ? new Vector3(0, -1, 0) : Vector3.Normalize(d);
    }

    private void Collect(Scene scene)
    {
        _queue.Clear();
        _camera = null;
        _light = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy) Walk(roots[i], Matrix4x4.Identity);
        }
    }

    private void Walk(GameObject o, in Matrix4x4 parentWorld)
    {
        var t = o.Transform;
        var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition) * parentWorld;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer renderer:
                    Add(renderer, world);
                    break;
                case Camera camera when _camera is null || camera.Depth > _camera.Depth:
                    _camera = camera;
                    break;
                case DirectionalLight light when _light is null:
                    _light = light;
                    break;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) Walk(child, world);
        }
    }

    private void Add(MeshRenderer renderer, in Matrix4x4 world)
    {
        if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) return;
        var gpu = _meshes.Get(mesh, _frame);
        if (gpu is null) return;
        var color = ColorConvert.Rgba(material.Color);
        if (color.W <= 0.002f) return;
        var texture = material.MainTexture is { } tex ? _textures.Get(tex, _frame).Id : _whiteTexture;
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        _queue.Add(new DrawItem
        {
            Mesh = gpu,
            TextureId = texture,
            World = world,
            Color = color,
            Shading = new Vector4(material.Emission, material.Unlit ? 1 : 0, material.Tiling, 0),
            Center = Vector3.Transform(gpu.BoundsCenter, world),
            Radius = gpu.BoundsRadius * scale,
            CastShadows = renderer.CastShadows,
            Transparent = color.W < 0.998f,
        });
    }

    private bool EnsureShadowMap(int size)
    {
        if (_shadowsUnavailable) return false;
        if (_shadowMap is { } map && map.Size == size) return true;
        _shadowMap?.Dispose();
        _shadowMap = null;
        try
        {
            _shadowMap = new ShadowMap(size);
            return true;
        }
        catch (InvalidOperationException e)
        {
            _shadowsUnavailable = true;
            _log.Warning($"Shadows are off: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The sun's view over a square around the ground in front of the camera. Its centre moves in
    /// whole shadow-map texels so that shadow edges do not crawl as the camera moves.
    /// </summary>
    private static Matrix4x4 ShadowView(Vector3 eye, Vector3 forward, Vector3 sun, QualityProfile quality)
    {
        var half = quality.ShadowHalfSize;
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(flat);
        var center = eye + flat * (half * 0.7f);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        const float Back = 150f;
        var view = ViewMath.View(Vector3.Zero, sun, up);
        var texel = 2 * half / quality.ShadowMapSize;
        var c = Vector3.Transform(center, view);
        c = new Vector3(MathF.Floor(c.X / texel) * texel, MathF.Floor(c.Y / texel) * texel, c.Z);
        // Back from the snapped centre along the sun's path, in view space (the view looks along -Z).
        var shift = Matrix4x4.CreateTranslation(-c.X, -c.Y, -(c.Z + Back));
        return view * shift * ViewMath.Orthographic(half, 1f, Back * 2f);
    }

    private void DrawShadowPass(Matrix4x4 lightViewProjection)
    {
        var map = _shadowMap!;
        Rlgl.EnableFramebuffer(map.FramebufferId);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Only the faces turned away from the sun go into the map: lit faces never shadow themselves.
        Rlgl.SetCullFace(CullGlBack);
        _depth.Use();
        _depth.Set("lightViewProjection", lightViewProjection);
        foreach (var batch in _queue.Casters) DrawBatchNow(batch);
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    private void DrawMainPass(SceneEnvironment env, Matrix4x4 viewProjection, Matrix4x4 lightViewProjection, Vector3 eye, Vector3 sun, Vector3 sunColor, bool shadows, Vector2 fog, QualityProfile quality)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);
        Rlgl.DisableColorBlend();

        _lit.Use();
        _lit.Set("viewProjection", viewProjection);
        _lit.Set("lightViewProjection", lightViewProjection);
        _lit.Set("sunDirection", sun);
        _lit.Set("sunColor", sunColor);
        _lit.Set("ambientColor", ColorConvert.Rgb(env.Ambient));
        _lit.Set("skyColor", ColorConvert.Rgb(env.SkyTop));
        _lit.Set("groundColor", ColorConvert.Rgb(env.Ground));
        _lit.Set("fogColor", ColorConvert.Rgb(env.SkyHorizon));
        _lit.Set("fogRange", fog);
        _lit.Set("cameraPosition", eye);
        _lit.Set("shadowsOn", shadows ? 1 : 0);
        _lit.Set("texture0", 0);
        _lit.Set("shadowMap", 1);
        if (shadows)
        {
            var texel = 1f / quality.ShadowMapSize;
            var worldTexel = 2 * quality.ShadowHalfSize / quality.ShadowMapSize;
            _lit.Set("shadowTexel", texel);
            _lit.Set("shadowNormalOffset", worldTexel * 1.5f);
            _lit.Set("shadowBias", 0.0008f);
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowMap!.DepthTextureId);
        }
        else
        {
            _lit.Set("shadowNormalOffset", 0f);
        }

        foreach (var batch in _queue.Opaque) DrawBatchNow(batch);

        if (_queue.Transparent.Count > 0)
        {
            // See-through objects go last, far to near, over what is already drawn.
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            foreach (var batch in _queue.Transparent) DrawBatchNow(batch);
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    private unsafe void DrawBatchNow(DrawBatch batch)
    {
        if (!Rlgl.EnableVertexArray(batch.Mesh.Vao)) return;
        _instances.Bind(batch.First);
        if (batch.TextureId != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(batch.TextureId);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, batch.Mesh.IndexCount, null, batch.Count);
        DrawCalls++;
    }
}
