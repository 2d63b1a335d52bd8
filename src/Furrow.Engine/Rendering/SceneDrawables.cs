namespace Furrow.Engine.Rendering;

/// <summary>
/// What a scene has to draw, kept as it changes instead of found by walking the tree every frame: the
/// mesh renderers, cameras and sun lights that are running (object active in the hierarchy, component
/// enabled). Each joins on its OnEnable and leaves on its OnDisable, so objects switched off (a pooled
/// puff put away, a hidden prop, a removed object) are not in the lists at all.
/// </summary>
public sealed class SceneDrawables
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();

    /// <summary>The running mesh renderers, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The running cameras, in the order they started running.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The running sun lights, in the order they started running.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>The running camera with the highest depth (the first of equals), or null.</summary>
    public Camera? Showing
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].Outranks(best)) best = _cameras[i];
            }

            return best;
        }
    }

    /// <summary>The first running sun light, or null.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;

    internal void Add(MeshRenderer r)
    {
        if (r.DrawnIndex >= 0) return;
        r.DrawnIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        var i = r.DrawnIndex;
        if (i < 0) return;
        // The last renderer takes the leaving one's place: leaving costs the same however many there are.
        var last = _renderers[^1];
        _renderers[i] = last;
        last.DrawnIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.DrawnIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(DirectionalLight l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void Remove(DirectionalLight l) => _lights.Remove(l);
}
