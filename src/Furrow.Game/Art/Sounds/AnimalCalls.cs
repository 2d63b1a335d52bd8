using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>The animals' calls heard up close at their pens, each a clip of its own; made on first use.</summary>
public static class AnimalCalls
{
    /// <summary>How many voices each animal has.</summary>
    public const int Variants = 3;

    private static readonly Dictionary<(Animal, int), AudioClip> Made = new();

    /// <summary>Call <paramref name="variant"/> (0 to <see cref="Variants"/> less one, each a slightly different voice) of <paramref name="animal"/>.</summary>
    public static AudioClip For(Animal animal, int variant = 0)
    {
        variant = Math.Clamp(variant, 0, Variants - 1);
        lock (Made)
        {
            if (Made.TryGetValue((animal, variant), out var clip)) return clip;
            var tone = 0.92f + 0.08f * variant;
            var mix = new float[SynthKit.Samples(AnimalVoices.Length(animal) + 0.02f)];
            for (var i = 0; i < mix.Length; i++) mix[i] = AnimalVoices.Call(animal, i / (float)SynthKit.Rate, tone);
            clip = SynthKit.Finish(animal.ToString().ToLowerInvariant(), mix);
            Made[(animal, variant)] = clip;
            return clip;
        }
    }
}
