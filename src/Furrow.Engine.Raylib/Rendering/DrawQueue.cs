using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The frame's objects, sorted into draw batches: opaque objects grouped by mesh and texture,
/// see-through objects one by one from far to near, and the sun's shadow casters by mesh.
/// Its arrays grow to the largest scene seen and are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawQueue
{
    /// <summary>Objects with a bounding radius above this (metres) are drawn after the rest.</summary>
    private const float LargeRadius = 40f;

    private readonly List<DrawBatch> _opaque = new();
    private readonly List<DrawBatch> _transparent = new();
    private readonly List<DrawBatch> _casters = new();
    private DrawItem[] _items = new DrawItem[256];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];
    private float[] _distances = new float[64];
    private int[] _farToNear = new int[64];
    private int _count;

    /// <summary>The opaque batches of the last build (a list, so that walking it allocates nothing).</summary>
    public List<DrawBatch> Opaque => _opaque;

    /// <summary>The see-through objects of the last build, far to near.</summary>
    public List<DrawBatch> Transparent => _transparent;

    /// <summary>The shadow-casting batches of the last <see cref="BuildCasters"/>.</summary>
    public List<DrawBatch> Casters => _casters;

    /// <summary>Objects inside the camera's view in the last build.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Forgets the last frame's objects.</summary>
    public void Clear()
    {
        _count = 0;
        _opaque.Clear();
        _transparent.Clear();
        _casters.Clear();
    }

    /// <summary>Adds an object of this frame.</summary>
    public void Add(in DrawItem item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }

        _items[_count++] = item;
    }

    /// <summary>
    /// Sorts the objects the camera can see into batches, writing their data to <paramref name="instances"/>.
    /// Objects the <paramref name="cull"/> finds too small on screen are left out.
    /// </summary>
    public void Build(in Frustum view, Vector3 eye, in ScreenSizeCull cull, InstanceBuffer instances)
    {
        var opaque = 0;
        var transparent = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            if (!view.Intersects(item.Center, item.Radius)) continue;
            if (cull.Hides(item.Center, item.Radius, eye)) continue;
            if (item.Transparent)
            {
                if (transparent == _farToNear.Length)
                {
                    Array.Resize(ref _farToNear, transparent * 2);
                    Array.Resize(ref _distances, transparent * 2);
                }

                _farToNear[transparent] = i;
                _distances[transparent] = -Vector3.DistanceSquared(item.Center, eye);
                transparent++;
            }
            else
            {
                _order[opaque] = i;
                _keys[opaque] = OpaqueKey(item, eye);
                opaque++;
            }
        }

        VisibleCount = opaque + transparent;
        Array.Sort(_keys, _order, 0, opaque);
        EmitRuns(opaque, instances, _opaque, withTexture: true);

        Array.Sort(_distances, _farToNear, 0, transparent);
        for (var i = 0; i < transparent; i++)
        {
            ref var item = ref _items[_farToNear[i]];
            var at = instances.Add(item.World, item.Color, item.Shading);
            _transparent.Add(new DrawBatch(item.Mesh, item.TextureId, at, 1));
        }
    }

    /// <summary>Sorts the opaque shadow casters inside the sun's view into batches by mesh.</summary>
    public void BuildCasters(in Frustum sunView, InstanceBuffer instances)
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            if (item.Transparent || !item.CastShadows || !sunView.Intersects(item.Center, item.Radius)) continue;
            _order[n] = i;
            _keys[n] = item.Mesh.Id;
            n++;
        }

        Array.Sort(_keys, _order, 0, n);
        EmitRuns(n, instances, _casters, withTexture: false);
    }

    /// <summary>
    /// The sort key of an opaque object: big objects (merged scenery, then the ground) last, from
    /// the smallest to the biggest, so the ground that lies behind everything comes after all of
    /// it; the rest by mesh and texture (one batch each), then near to far, so that the depth test
    /// throws away hidden pixels of whatever is drawn later before they are shaded.
    /// </summary>
    private static long OpaqueKey(in DrawItem item, Vector3 eye)
    {
        // A non-negative float's bits sort like the float itself.
        if (item.Radius > LargeRadius) return (1L << 62) | (uint)BitConverter.SingleToInt32Bits(item.Radius);
        var distance = MathF.Max(0, Vector3.Distance(item.Center, eye) - item.Radius);
        long near = BitConverter.SingleToInt32Bits(distance);
        return ((long)(item.Mesh.Id & 0x7FFF) << 47) | ((long)(item.TextureId & 0x7FFF) << 32) | near;
    }

    private void EmitRuns(int n, InstanceBuffer instances, List<DrawBatch> into, bool withTexture)
    {
        var start = 0;
        while (start < n)
        {
            ref var head = ref _items[_order[start]];
            var end = start;
            var first = -1;
            // The sort put equal meshes (and textures) side by side; a run ends where they change.
            while (end < n)
            {
                ref var item = ref _items[_order[end]];
                if (item.Mesh != head.Mesh || (withTexture && item.TextureId != head.TextureId)) break;
                var at = instances.Add(item.World, item.Color, item.Shading);
                if (first < 0) first = at;
                end++;
            }

            into.Add(new DrawBatch(head.Mesh, withTexture ? head.TextureId : 0, first, end - start));
            start = end;
        }
    }
}
