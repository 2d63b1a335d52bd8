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
/// and a texture are drawn in one instanced call; on High the sun first renders a shadow map and
/// every pixel is lit, on Low and Medium each vertex is lit and flat colours read no texture.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>raylib's names for GL's faces: with the mirrored view the faces towards the eye are GL's back faces.</summary>
    internal const int CullGlFront = 0;
    internal const int CullGlBack = 1;

    private static readonly Vector3 DefaultSunColor = new(1f, 0.96f, 0.88f);

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly InstanceBuffer _instances = new();
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _vertexLit;
    private readonly ShaderProgram _vertexLitFlat;
    private readonly ShadowPass _shadows;
    private readonly DrawQueue _queue = new();
    private readonly uint _whiteTexture;
    private long _frame;
    private Camera? _camera;
    private DirectionalLight? _light;
    private ShaderProgram? _current;
    private bool _cheap;

    public WorldRenderer(ILog log, TextureCache textures)
    {
        _textures = textures;
        _lit = new ShaderProgram("surface", ShaderSources.LitVertex, ShaderSources.LitFragment);
        _vertexLit = new ShaderProgram("vertex-lit surface", ShaderSources.VertexLitVertex, ShaderSources.VertexLitTexturedFragment);
        _vertexLitFlat = new ShaderProgram("vertex-lit flat surface", ShaderSources.VertexLitVertex, ShaderSources.VertexLitFlatFragment);
        _shadows = new ShadowPass(log);
        _whiteTexture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>The meshes on the graphics card, for uploading a scene's ahead of its first frame.</summary>
    internal MeshCache Meshes => _meshes;

    /// <summary>Objects drawn in the last frame (after culling), for the benchmark's report.</summary>
    public int DrawnObjects { get; private set; }

    /// <summary>Draw calls of the last frame, shadow pass included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame's main pass (what the vertex stage of a software renderer pays for).</summary>
    public long Triangles { get; private set; }

    /// <summary>
    /// Draws the world of <paramref name="scene"/> into <paramref name="surface"/> (inside BeginDrawing, with the
    /// surface bound); <paramref name="frame"/> counts the renderer's frames and <paramref name="seconds"/> drives wind and water.
    /// </summary>
    public void Draw(Scene scene, QualityProfile quality, RenderSurface surface, long frame, float seconds)
    {
        var width = surface.Width;
        var height = surface.Height;
        _frame = frame;
        DrawnObjects = 0;
        DrawCalls = 0;
        Triangles = 0;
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

        SkyPainter.Draw(env, SkyPainter.HorizonY(_camera, width, height), width, height);
        // The sky is opaque: painting it without blending saves a read of every pixel it covers.
        Rlgl.DisableColorBlend();
        Rlgl.DrawRenderBatchActive();

        var sun = SunDirection(env);
        var sunColor = _light is null ? DefaultSunColor : ColorConvert.Rgb(_light.Color) * _light.Intensity;
        var shadows = !quality.VertexLit && _shadows.Prepare(quality);

        _instances.Clear();
        _queue.Build(new Frustum(viewProjection), eye, new ScreenSizeCull(_camera.FieldOfView, quality.CullPixels, surface.WindowHeight), _instances);
        if (shadows) _queue.BuildCasters(new Frustum(_shadows.Aim(eye, forward, sun)), _instances);
        _instances.Upload();
        DrawnObjects = _queue.VisibleCount;

        if (shadows) DrawCalls += _shadows.Render(_queue.Casters, _instances, seconds, surface);

        var fogEnd = MathF.Min(env.FogEnd * quality.DistanceScale, far);
        var fogStart = MathF.Min(env.FogStart * quality.DistanceScale, fogEnd - 0.01f);
        _cheap = quality.VertexLit;
        DrawMainPass(env, new FrameLight(viewProjection, eye, sun, sunColor, new Vector2(fogStart, fogEnd), seconds), shadows);
    }

    /// <summary>Unloads meshes no renderer has drawn for a while.</summary>
    public void Trim(long frame) => _meshes.Trim(frame);

    public void Dispose()
    {
        _shadows.Dispose();
        _instances.Dispose();
        _lit.Dispose();
        _vertexLit.Dispose();
        _vertexLitFlat.Dispose();
        _meshes.Dispose();
    }

    private Vector3 SunDirection(SceneEnvironment env)
    {
        var d = _light is not null ? _light.Transform.Forward : env.SunDirection;
        // Normalizing a zero vector would give NaN, so a missing direction becomes straight down.
        return d.LengthSquared() < 1e-8f ? new Vector3(0, -1, 0) : Vector3.Normalize(d);
    }

    private void Collect(Scene scene)
    {
        _queue.Clear();
        var drawn = scene.Drawables;
        _camera = drawn.Showing;
        _light = drawn.Sun;
        // The scene keeps its running renderers in one list: nothing switched off is visited at all.
        var renderers = drawn.Renderers;
        for (var i = 0; i < renderers.Count; i++) Add(renderers[i]);
    }

    private void Add(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) return;
        var color = ColorConvert.Rgba(material.Color);
        color.W *= Math.Clamp(material.Opacity, 0f, 1f);
        if (color.W <= 0.002f) return;
        // A pooled puff or track put away at zero scale draws nothing.
        var t = renderer.Transform;
        if (t.LocalScale == Vector3.Zero) return;
        // The matrix is kept on the transform until it or an ancestor moves: still scenery costs a comparison.
        var world = t.LocalToWorld;
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        // ... and so does anything under an object at zero scale.
        if (scale == 0f) return;
        var gpu = _meshes.Get(mesh, _frame);
        if (gpu is null) return;
        var texture = material.MainTexture is { } tex ? _textures.Get(tex, _frame).Id : _whiteTexture;
        _queue.Add(new DrawItem
        {
            Mesh = gpu,
            TextureId = texture,
            World = world,
            Color = color,
            Shading = new Vector4(material.Emission, material.Unlit ? 1 : material.Water ? 2 : 0, material.Tiling, MathF.Max(material.Sway, 0f)),
            Center = Vector3.Transform(gpu.BoundsCenter, world),
            Radius = gpu.BoundsRadius * scale,
            CastShadows = renderer.CastShadows,
            Transparent = color.W < 0.998f,
        });
    }

    private void DrawMainPass(SceneEnvironment env, in FrameLight frame, bool shadows)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);
        Rlgl.DisableColorBlend();

        if (_cheap)
        {
            SetFrameUniforms(_vertexLit, env, frame);
            SetFrameUniforms(_vertexLitFlat, env, frame);
        }
        else
        {
            SetFrameUniforms(_lit, env, frame);
            _lit.Set("shadowsOn", shadows ? 1 : 0);
            _lit.Set("shadowStrength", Math.Clamp(env.ShadowStrength, 0f, 1f));
            _lit.Set("shadowMap", 1);
            if (shadows) _shadows.BindForLighting(_lit);
            else _lit.Set("shadowNormalOffset", 0f);
        }

        _current = null;
        DrawAll(_queue.Opaque);

        if (_queue.Transparent.Count > 0)
        {
            // See-through objects go last, far to near, over what is already drawn.
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            DrawAll(_queue.Transparent);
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

    /// <summary>The frame's camera, sun, fog and wind, the same for every surface program.</summary>
    private static void SetFrameUniforms(ShaderProgram p, SceneEnvironment env, in FrameLight frame)
    {
        p.Use();
        p.Set("viewProjection", frame.ViewProjection);
        p.Set("sunDirection", frame.Sun);
        p.Set("sunColor", frame.SunColor);
        p.Set("ambientColor", ColorConvert.Rgb(env.Ambient));
        p.Set("skyColor", ColorConvert.Rgb(env.SkyTop));
        p.Set("groundColor", ColorConvert.Rgb(env.Ground));
        p.Set("fogColor", ColorConvert.Rgb(env.SkyHorizon));
        p.Set("fogRange", frame.Fog);
        p.Set("cameraPosition", frame.Eye);
        p.Set("windTime", frame.Seconds);
        p.Set("waterTime", frame.Seconds);
        p.Set("texture0", 0);
    }

    private void DrawAll(List<DrawBatch> batches)
    {
        foreach (var batch in batches)
        {
            // On the vertex-lit path a flat colour goes through the program that reads no texture.
            var program = !_cheap ? _lit : batch.TextureId == _whiteTexture ? _vertexLitFlat : _vertexLit;
            if (program != _current)
            {
                program.Use();
                _current = program;
            }

            program.Set("meshBase", batch.Mesh.BaseY);
            if (!_instances.Draw(batch)) continue;
            DrawCalls++;
            Triangles += (long)batch.Mesh.IndexCount / 3 * batch.Count;
        }
    }

    /// <summary>What every surface program of a frame is told: the camera, the sun, the fog and the clock.</summary>
    private readonly record struct FrameLight(Matrix4x4 ViewProjection, Vector3 Eye, Vector3 Sun, Vector3 SunColor, Vector2 Fog, float Seconds);
}
