using System.Diagnostics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Uploads a scene's meshes and textures to the graphics card while its load still shows the loading
/// screen, a frame's budget at a time, so that the level's first frame only draws. What is switched on
/// goes first; the rest (levels of the mode kept switched off until chosen) follows, since the level's
/// own set-up switches its part on only in that first frame.
/// </summary>
internal sealed class ScenePreloader(MeshCache meshes, TextureCache textures)
{
    private Scene? _scene;
    private List<MeshRenderer> _pending = new();
    private int _next;

    /// <summary>Uploads the next part of <paramref name="scene"/>'s meshes for up to <paramref name="budget"/> (at least one); true once all are up.</summary>
    public bool Step(Scene scene, TimeSpan budget, long frame)
    {
        if (!ReferenceEquals(_scene, scene))
        {
            _scene = scene;
            _next = 0;
            var all = scene.FindAll<MeshRenderer>();
            _pending = [.. all.Where(r => r.GameObject.ActiveInHierarchy), .. all.Where(r => !r.GameObject.ActiveInHierarchy)];
        }

        var start = Stopwatch.GetTimestamp();
        do
        {
            if (_next >= _pending.Count) break;
            var r = _pending[_next++];
            if (r.Mesh is { } mesh) meshes.Get(mesh, frame);
            if (r.Material?.MainTexture is { } texture) textures.Get(texture, frame);
        }
        while (Stopwatch.GetElapsedTime(start) < budget);

        if (_next < _pending.Count) return false;
        _scene = null;
        _pending = new();
        return true;
    }
}
