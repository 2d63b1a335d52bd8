using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>
/// The tractor's voice. Its engine starts when the farmer takes the seat (the starter, then the beat
/// catching) and stops when he leaves it, as its smoke does; running, its pitch follows the revs and its loudness the
/// revs and the load. The tyres crunch on the roads' gravel, rumble on soil, churn in mud and swish on grass, louder
/// with speed, read from the same soil patches the dust reads. H sounds the horn.
/// </summary>
public sealed class EngineSound : Component, IUpdate
{
    public VehicleController? Vehicle;
    public AudioSource? Engine;
    public AudioSource? Horn;

    /// <summary>The seated driver: the engine runs while he is aboard (none, as on the combine: while the player drives it).</summary>
    public GameObject? Driver;

    /// <summary>Plays the start and the stop.</summary>
    public AudioSource? Starter;

    /// <summary>The hitch's clunk as the pin drops home.</summary>
    public AudioSource? Hitch;

    /// <summary>The tyres' loops, one per surface, in the order of <see cref="TyreSurface"/>.</summary>
    public List<AudioSource> Tyres = new();

    /// <summary>Where the tyres meet the ground (the rear wheels).</summary>
    public List<Transform> Wheels = new();

    /// <summary>How this engine sounds.</summary>
    public EngineVoice Voice = EngineVoice.Smooth;

    /// <summary>Whether this tractor answers the horn key (the one being driven).</summary>
    public bool Driven = true;

    /// <summary>How long the loop takes to come in under the start, seconds.</summary>
    private const float CatchTime = 0.6f;

    /// <summary>Speed (m/s) at which the tyres are at their loudest.</summary>
    private const float TyreFullSpeed = 8f;

    /// <summary>Tyre loudness below which a tyre is stopped rather than left whispering.</summary>
    private const float Hush = 0.002f;

    private List<SoilPatch>? _soil;
    private bool _rolling;
    private bool _running;
    private float _catch;

    /// <summary>Whether the engine is running.</summary>
    public bool Running => _running;

    /// <summary>The surface under the rear wheels, as last read while they rolled.</summary>
    public DustSurface Surface { get; private set; }

    /// <summary>Gives <paramref name="root"/> the engine, horn and tyre sounds of catalogue vehicle <paramref name="entry"/>, running while <paramref name="driver"/> is aboard, with the tyres read at <paramref name="wheels"/>.</summary>
    public static EngineSound Attach(GameObject root, VehicleController vehicle, TractorEntry entry, GameObject? driver, IEnumerable<Transform> wheels)
    {
        var voice = EngineVoice.For(entry);
        var sound = new EngineSound
        {
            Vehicle = vehicle,
            Driver = driver,
            Voice = voice,
            Engine = root.AddComponent(new AudioSource { Clip = EngineSounds.Loop(voice), Loop = true, Volume = 0f }),
            Horn = root.AddComponent(new AudioSource { Clip = SoundSynth.Horn, Volume = SoundLevels.Horn }),
            Starter = root.AddComponent(new AudioSource { Clip = EngineSounds.Start(voice), Volume = SoundLevels.Event }),
            Hitch = root.AddComponent(new AudioSource { Clip = EffectSounds.Clunk, Volume = SoundLevels.Event }),
        };
        foreach (var s in Enum.GetValues<TyreSurface>()) sound.Tyres.Add(root.AddComponent(new AudioSource { Clip = TyreSounds.For(s), Loop = true, Volume = 0f }));
        sound.Wheels.AddRange(wheels);
        return root.AddComponent(sound);
    }

    /// <summary>Sounds the hitch's clunk: a trolley or an implement has just been coupled.</summary>
    public void Clunk() => Hitch?.Play();

    protected override void OnDisable() => _running = false;

    public void Update()
    {
        if (Vehicle is null || Engine is null) return;
        var dt = Clock.DeltaTime;
        var on = Vehicle.IsActiveAndEnabled && (Driver is null ? Vehicle.IsPlayerControlled : Driver.ActiveInHierarchy);
        if (on != _running) Turn(on);
        if (_running)
        {
            _catch = MathF.Min(1f, _catch + dt / CatchTime);
            var rpm = Math.Clamp(Vehicle.Rpm, 0f, 1f);
            var load = Math.Clamp(Vehicle.EngineLoad, 0f, 1f);
            Engine.Pitch = Voice.PitchAt(rpm, load);
            Engine.Volume = (SoundLevels.EngineIdle + (SoundLevels.EngineTop - SoundLevels.EngineIdle) * (0.55f * rpm + 0.45f * load)) * _catch;
        }

        RollTyres(dt);
        // Only the machine being driven answers the horn key, not every tractor parked in the yard.
        if (_running && Driven && Horn is not null && Input.WasPressed(InputAction.Horn))
        {
            Horn.Play();
            Subtitles.Say(GameObject, "Horn");
        }
    }

    private void Turn(bool on)
    {
        _running = on;
        _catch = 0f;
        if (on) Engine!.Play();
        else Engine!.Stop();
        if (Starter is null) return;
        Subtitles.Say(GameObject, on ? "Engine started" : "Engine stopped");
        Starter.Clip = on ? EngineSounds.Start(Voice) : EngineSounds.Stop(Voice);
        Starter.Play();
    }

    private void RollTyres(float dt)
    {
        if (Tyres.Count == 0) return;
        var speed = Math.Clamp(MathF.Abs(Vehicle!.Speed) / TyreFullSpeed, 0f, 1f);
        // A parked machine's tyres are silent: the ground under it need not be read every frame.
        if (speed * SoundLevels.Tyres < Hush && !_rolling) return;
        Surface = SurfaceUnder();
        _rolling = false;
        for (var i = 0; i < Tyres.Count; i++)
        {
            var tyre = Tyres[i];
            var target = (int)TyreOn(Surface) == i ? speed * SoundLevels.Tyres : 0f;
            if (target < Hush) target = 0f;
            // Eased, so crossing from grass onto the road blends rather than jumps.
            var v = tyre.Volume + (target - tyre.Volume) * MathF.Min(1f, dt * 6f);
            if (v < Hush && target == 0f)
            {
                if (tyre.IsPlaying) tyre.Stop();
                tyre.Volume = 0f;
                continue;
            }

            _rolling = true;
            tyre.Volume = v;
            tyre.Pitch = 0.8f + 0.4f * speed;
            if (!tyre.IsPlaying) tyre.Play();
        }
    }

    /// <summary>The tyres' sound on each kind of ground the dust knows.</summary>
    public static TyreSurface TyreOn(DustSurface ground) => ground switch
    {
        DustSurface.Soil => TyreSurface.Soil,
        DustSurface.Road => TyreSurface.Gravel,
        DustSurface.Mud => TyreSurface.Mud,
        _ => TyreSurface.Grass,
    };

    /// <summary>The heaviest ground under any rear wheel (mud over road over soil over grass), as the dust reads it.</summary>
    private DustSurface SurfaceUnder()
    {
        _soil ??= Scene.FindAll<SoilPatch>();
        if (Wheels.Count == 0) return SoilPatch.SurfaceAt(_soil, Transform.Position);
        var surface = DustSurface.Grass;
        foreach (var w in Wheels)
        {
            var under = SoilPatch.SurfaceAt(_soil, w.Position);
            if (under > surface) surface = under;
        }

        return surface;
    }
}
