using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Art.Sounds;

namespace Furrow.Game.Ambience;

/// <summary>
/// The animals of a pen calling now and then: at random intervals one of its voices sounds from the
/// pen, quiet, and quieter the farther the camera is from it (silent beyond <see cref="Reach"/>).
/// Only one pen of a scene calls at a time, so the farm never sounds like a stampede and the mix
/// keeps its headroom; a pen that finds another calling tries again a moment later.
/// </summary>
public sealed class AmbientBedCalls : Component, IUpdate
{
    /// <summary>Who lives in the pen.</summary>
    public Animal Animal = Animal.Cow;

    /// <summary>The shortest wait between calls, seconds.</summary>
    public float MinWait = 6f;

    /// <summary>The longest wait between calls, seconds.</summary>
    public float MaxWait = 16f;

    /// <summary>Metres from the pen beyond which a call is not heard.</summary>
    public float Reach = 45f;

    /// <summary>Seeds the waits and voices, so a pen calls the same way on every run.</summary>
    public int Seed = 1;

    /// <summary>How long a pen that found another calling waits before it tries again, seconds.</summary>
    private const float Retry = 1.5f;

    private AudioSource? _voice;
    private Random? _rng;
    private float _wait;
    private List<AmbientBedCalls>? _pens;
    private List<Camera>? _cameras;

    /// <summary>The calls started so far.</summary>
    public int Calls { get; private set; }

    /// <summary>Whether this pen's call is sounding now.</summary>
    public bool Calling => _voice is { IsPlaying: true };

    /// <summary>The voice of a pen's animals.</summary>
    public static Animal VoiceOf(PenAnimal kind) => kind switch
    {
        PenAnimal.Cow => Animal.Cow,
        PenAnimal.Buffalo => Animal.Buffalo,
        PenAnimal.Goat => Animal.Goat,
        _ => Animal.Chicken,
    };

    /// <summary>Gives the pen of <paramref name="animal"/> centred at <paramref name="centre"/> (in <paramref name="parent"/>'s x and z) its calls.</summary>
    public static AmbientBedCalls Add(GameObject parent, Vector2 centre, Animal animal, int seed)
    {
        // Every voice of the pen is made here, while the level loads, not in its first frame.
        for (var v = 0; v < AnimalCalls.Variants; v++) AnimalCalls.For(animal, v);
        return SceneryKit.Node(parent, animal + " calls", centre).AddComponent(new AmbientBedCalls { Animal = animal, Seed = seed });
    }

    protected override void Start()
    {
        _rng = new Random(Seed);
        _voice = GameObject.AddComponent(new AudioSource { Clip = AnimalCalls.For(Animal) });
        // Every voice of the pen is ready before its first call (made at once if the pen was not built by Add).
        for (var v = 1; v < AnimalCalls.Variants; v++) AnimalCalls.For(Animal, v);
        _wait = Next() * 0.5f;
    }

    public void Update()
    {
        if (_voice is null) return;
        _wait -= Clock.DeltaTime;
        if (_wait > 0f) return;
        if (AnotherCalling())
        {
            _wait = Retry;
            return;
        }

        _wait = Next();
        // The scene's cameras are looked up once for all its pens (its cameras are built with it), again only if none shows.
        if (_cameras is null)
        {
            _cameras = Scene.FindAll<Camera>();
            foreach (var p in _pens!) p._cameras ??= _cameras;
        }

        var camera = Camera.Showing(_cameras);
        if (camera is null) _cameras = null;
        var distance = camera is null ? 0f : (camera.Transform.Position - Transform.Position).Length();
        var near = 1f - distance / Reach;
        if (near <= 0f) return;
        _voice.Clip = AnimalCalls.For(Animal, _rng!.Next(AnimalCalls.Variants));
        _voice.Volume = SoundLevels.PenCall * near * near;
        _voice.Play();
        Calls++;
    }

    private bool AnotherCalling()
    {
        if (_pens is null)
        {
            // The first pen to look finds the scene's pens once and hands the list to all of them.
            _pens = Scene.FindAll<AmbientBedCalls>();
            foreach (var p in _pens) p._pens ??= _pens;
        }

        foreach (var p in _pens)
        {
            if (p != this && p.Calling) return true;
        }

        return false;
    }

    private float Next() => MinWait + (float)_rng!.NextDouble() * (MaxWait - MinWait);
}
