using Furrow.Engine.Audio;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>The tractor's voice: the engine's hum rises in pitch and loudness with the revs and the load; H sounds the horn.</summary>
public sealed class EngineSound : Component, IUpdate
{
    public VehicleController? Vehicle;
    public AudioSource? Engine;
    public AudioSource? Horn;

    /// <summary>Whether this tractor answers the horn key (the one being driven).</summary>
    public bool Driven = true;

    protected override void OnEnable()
    {
        if (Engine is not null && !Engine.IsPlaying) Engine.Play();
    }

    public void Update()
    {
        if (Vehicle is null || Engine is null) return;
        var rpm = Math.Clamp(Vehicle.Rpm, 0f, 1f);
        var load = Math.Clamp(Vehicle.EngineLoad, 0f, 1f);
        Engine.Pitch = 0.75f + rpm * 1.1f + load * 0.1f;
        Engine.Volume = 0.25f + rpm * 0.25f + load * 0.3f;
        if (Driven && Horn is not null && Input.WasPressed(InputAction.Horn)) Horn.Play();
    }
}
