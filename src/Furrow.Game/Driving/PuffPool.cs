using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Driving;

/// <summary>
/// A pool of soft see-through puffs (exhaust smoke, wheel dust, mud splashes, grass bits), made once:
/// each puff has its own material so it fades alone, flies with its own drift (and gravity, for the
/// heavy ones), grows as it ages and thins out to nothing. Letting out and ageing puffs allocates nothing.
/// </summary>
public sealed class PuffPool
{
    private readonly Transform[] _puffs;
    private readonly Material[] _looks;
    private readonly float[] _age;
    private readonly float[] _life;
    private readonly float[] _size;
    private readonly float[] _grow;
    private readonly float[] _opacity;
    private readonly float[] _fall;
    private readonly Vector3[] _drift;
    private int _next;

    /// <summary>Makes <paramref name="count"/> hidden puffs under a new object <paramref name="name"/> of <paramref name="scene"/>.</summary>
    public PuffPool(Scene scene, string name, int count)
    {
        _puffs = new Transform[count];
        _looks = new Material[count];
        _age = new float[count];
        _life = new float[count];
        _size = new float[count];
        _grow = new float[count];
        _opacity = new float[count];
        _fall = new float[count];
        _drift = new Vector3[count];
        var holder = scene.Create(name);
        var mesh = Primitives.Sphere(5, 8);
        for (var i = 0; i < count; i++)
        {
            var p = scene.Create("Puff", holder);
            _looks[i] = new Material(name, Color.Hex("FFFFFF")) { Opacity = 0f };
            p.AddComponent(new MeshRenderer { Mesh = mesh, Material = _looks[i], CastShadows = false });
            p.Transform.LocalScale = Vector3.Zero;
            _puffs[i] = p.Transform;
            _age[i] = _life[i] = 1f;
        }
    }

    /// <summary>How many puffs the pool holds.</summary>
    public int Count => _puffs.Length;

    /// <summary>How many puffs are in the air after the last <see cref="Step"/>.</summary>
    public int InAir { get; private set; }

    /// <summary>The look of puff <paramref name="i"/> (for checking what a player sees).</summary>
    public Material Look(int i) => _looks[i];

    /// <summary>The object of puff <paramref name="i"/>.</summary>
    public Transform Puff(int i) => _puffs[i];

    /// <summary>
    /// Lets out the next puff at <paramref name="at"/>: <paramref name="size"/> across, growing to
    /// <paramref name="grow"/> times that, in <paramref name="colour"/> at <paramref name="opacity"/>, living
    /// <paramref name="life"/> seconds, moving by <paramref name="drift"/> and falling by <paramref name="fall"/> m/s².
    /// </summary>
    public void Emit(Vector3 at, Vector3 drift, float size, float grow, Color colour, float opacity, float life, float fall = 0f)
    {
        var i = _next;
        _next = (_next + 1) % _puffs.Length;
        _age[i] = 0f;
        _life[i] = life;
        _size[i] = size;
        _grow[i] = grow;
        _opacity[i] = opacity;
        _fall[i] = fall;
        _drift[i] = drift;
        _looks[i].Color = colour;
        _looks[i].Opacity = opacity;
        _puffs[i].LocalPosition = at;
        _puffs[i].LocalScale = new Vector3(size);
    }

    /// <summary>Ages every puff in the air by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        var inAir = 0;
        for (var i = 0; i < _puffs.Length; i++)
        {
            if (_age[i] >= _life[i]) continue;
            _age[i] += dt;
            var k = Math.Min(1f, _age[i] / _life[i]);
            _drift[i].Y -= _fall[i] * dt;
            var p = _puffs[i].LocalPosition + _drift[i] * dt;
            // Nothing sinks into the ground: a falling splash comes to rest on it.
            _puffs[i].LocalPosition = p with { Y = MathF.Max(0.02f, p.Y) };
            var s = k >= 1f ? 0f : _size[i] * (1f + (_grow[i] - 1f) * k);
            _puffs[i].LocalScale = new Vector3(s);
            _looks[i].Opacity = _opacity[i] * (1f - k) * (1f - k);
            if (k < 1f) inAir++;
        }

        InAir = inAir;
    }
}
