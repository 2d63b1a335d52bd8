namespace Furrow.Game.Art.Sounds;

/// <summary>
/// How one engine sounds: the firing beat and the ring of its block at idle, how deep and how rough
/// it is, and how far its pitch climbs with the revs. The catalogue's tractors each have one.
/// </summary>
/// <param name="Name">The clips' name stem.</param>
/// <param name="Firing">Firing pulses a second at idle (whole numbers, so the loop of one second has no seam).</param>
/// <param name="Body">The block's ring, Hz, struck by every pulse.</param>
/// <param name="Decay">How fast each pulse's ring dies, per second: low is a long thump, high a tight beat.</param>
/// <param name="Sub">Weight of the steady hum at the firing rate and its octave: the weight of a big engine.</param>
/// <param name="Rasp">Weight of the exhaust's noise.</param>
/// <param name="Whine">A turbo's or gear's whine, Hz (whole), 0 for none.</param>
/// <param name="IdlePitch">Playback speed at idle.</param>
/// <param name="PitchRange">How much the speed rises at full revs.</param>
public sealed record EngineVoice(string Name, int Firing, float Body, float Decay, float Sub, float Rasp, int Whine, float IdlePitch, float PitchRange)
{
    /// <summary>An old single cylinder: a slow, loud thump with a long ring and a rattle, revving high.</summary>
    public static readonly EngineVoice Thumper = new("thumper", 9, 72f, 22f, 0.15f, 0.5f, 0, 1.0f, 1.3f);

    /// <summary>A smooth modern diesel: a quick, even beat, little rasp, a turbo's whistle.</summary>
    public static readonly EngineVoice Smooth = new("smooth", 44, 170f, 70f, 0.35f, 0.18f, 1870, 0.9f, 0.95f);

    /// <summary>A big deep six: a low, heavy rumble with a strong hum under it, slow to rev.</summary>
    public static readonly EngineVoice Deep = new("deep", 30, 52f, 30f, 0.7f, 0.3f, 0, 0.8f, 0.7f);

    /// <summary>The combine's engine: a busy beat with the whine of its drives.</summary>
    public static readonly EngineVoice Combine = new("combine", 38, 120f, 45f, 0.45f, 0.25f, 1320, 0.85f, 0.6f);

    /// <summary>
    /// The voice of a catalogue vehicle: the combine its own; a tractor by its weight, the light one
    /// an old thumper, the middle ones a smooth modern diesel, the heavy ones a big deep six.
    /// </summary>
    public static EngineVoice For(TractorEntry entry) => entry.Kind == VehicleKind.Harvester ? Combine : entry.Tuning.Mass switch
    {
        < 3000f => Thumper,
        < 5000f => Smooth,
        _ => Deep,
    };

    /// <summary>The playback speed at <paramref name="rpm"/> (0 idle to 1 the governor) and <paramref name="load"/> (0 to 1).</summary>
    public float PitchAt(float rpm, float load) => IdlePitch + Math.Clamp(rpm, 0f, 1f) * PitchRange + Math.Clamp(load, 0f, 1f) * 0.05f;
}
