using Furrow.Engine.Audio;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Sounds;

namespace Furrow.Game.Ambience;

/// <summary>
/// The animals of a pen calling now and then: at random intervals one of its voices sounds from the
/// pen, quiet, and quieter the farther the camera is from it (silent beyond <see cref="Reach"/>).
/// </summary>
public sealed class AmbientBedCalls : Component, IUpdate
{
    /// <summary>Who lives in the pen.</summary>
    public Animal Animal = Animal.Cow;

    /// <summary>The shortest and longest wait between calls, seconds.</summary>
    public float MinWait = 6f;

    /// <summary>The longest wait between calls, seconds.</summary>
    public float MaxWait = 16f;

    /// <summary>Metres from the pen beyond which a call is not heard.</summary>
    public float Reach = 45f;

    /// <summary>Seeds the waits and voices, so a pen calls the same way on every run.</summary>
    public int Seed = 1;

    private AudioSource? _voice;
    private Random? _rng;
    private float _wait;

    /// <summary>The calls started so far.</summary>
    public int Calls { get; private set; }

    protected override void Start()
    {
        _rng = new Random(Seed);
        _voice = GameObject.AddComponent(new AudioSource { Clip = AnimalCalls.For(Animal) });
        _wait = Next() * 0.5f;
    }

    public void Update()
    {
        if (_voice is null) return;
        _wait -= Clock.DeltaTime;
        if (_wait > 0f) return;
        _wait = Next();
        var camera = Camera.Showing(Scene);
        var distance = camera is null ? 0f : (camera.Transform.Position - Transform.Position).Length();
        var near = 1f - distance / Reach;
        if (near <= 0f) return;
        _voice.Clip = AnimalCalls.For(Animal, _rng!.Next(3));
        _voice.Volume = SoundLevels.PenCall * near * near;
        _voice.Play();
        Calls++;
    }

    private float Next() => MinWait + (float)_rng!.NextDouble() * (MaxWait - MinWait);
}
