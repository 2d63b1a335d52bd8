using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>
/// The scenes' ambient beds: twelve seconds of wind, leaves, birds and far-off animals that loop
/// without a seam (the wind is filtered round the loop, and a call near the end carries on at its
/// start). Each place mixes them in its own measure. Made on first use.
/// </summary>
public static class AmbientBeds
{
    private const float Seconds = 12f;
    private static readonly AudioClip?[] Made = new AudioClip?[5];

    /// <summary>The bed of <paramref name="kind"/>.</summary>
    public static AudioClip For(BedKind kind)
    {
        lock (Made) return Made[(int)kind] ??= Make(kind, Recipe(kind));
    }

    private sealed record BedRecipe(float Wind, int Birds, Animal[] Distant);

    private static BedRecipe Recipe(BedKind kind) => kind switch
    {
        BedKind.CargoRoads => new(1.0f, 6, [Animal.Dog, Animal.Cow]),
        BedKind.Fields => new(0.7f, 14, [Animal.Dog]),
        BedKind.Farmyard => new(0.4f, 8, [Animal.Cow, Animal.Chicken, Animal.Sheep, Animal.Cow, Animal.Chicken, Animal.Goat, Animal.Dog]),
        BedKind.ClassicFarm => new(0.5f, 9, [Animal.Cow, Animal.Goat, Animal.Chicken, Animal.Sheep, Animal.Dog, Animal.Chicken]),
        _ => new(0.5f, 10, [Animal.Cow, Animal.Chicken, Animal.Goat]),
    };

    private static AudioClip Make(BedKind kind, BedRecipe r)
    {
        var n = SynthKit.Samples(Seconds);
        var seed = 100 + (int)kind * 17;
        var gusts = SynthKit.LoopNoise(n, 0.995f, seed);
        var leaves = SynthKit.LoopNoise(n, 0.7f, seed + 1);
        var mix = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Gusts rise and fall twice and three times round the loop: whole cycles, no seam.
            var u = i / (float)n;
            var swell = 0.6f + 0.25f * MathF.Sin(MathF.Tau * 2 * u) + 0.15f * MathF.Sin(MathF.Tau * 3 * u + 1f);
            mix[i] = gusts[i] * 6f * r.Wind * swell + leaves[i] * 0.5f * r.Wind * swell * swell;
        }

        var rng = new Noise(seed + 2);
        for (var b = 0; b < r.Birds; b++) Bird(mix, (int)rng.Range(0, n), ref rng);
        for (var a = 0; a < r.Distant.Length; a++)
        {
            // Spread over the loop, each a little off the even spacing, far off: quiet and muffled.
            var at = (int)((a + rng.Range(0.1f, 0.7f)) * n / r.Distant.Length);
            Distant(mix, at, r.Distant[a], rng.Range(0.9f, 1.1f), rng.Range(0.25f, 0.4f));
        }

        return SynthKit.Finish("bed " + kind, mix);
    }

    // A bird's phrase: two to five chirps of its own tone.
    private static void Bird(float[] mix, int at, ref Noise rng)
    {
        var tone = rng.Range(0.8f, 1.3f);
        var gain = rng.Range(0.08f, 0.2f);
        var chirps = (int)rng.Range(2, 6);
        for (var c = 0; c < chirps; c++)
        {
            var start = at + c * SynthKit.Samples(rng.Range(0.13f, 0.2f));
            var t0 = tone * rng.Range(0.95f, 1.05f);
            SynthKit.AddWrapped(mix, start, AnimalVoices.Length(Animal.Bird), t => AnimalVoices.Call(Animal.Bird, t, t0) * gain);
        }
    }

    // A call from across the farm: the air takes the edge off it.
    private static void Distant(float[] mix, int at, Animal animal, float tone, float gain)
    {
        var y = 0f;
        SynthKit.AddWrapped(mix, at, AnimalVoices.Length(animal), t =>
        {
            y += (AnimalVoices.Call(animal, t, tone) - y) * 0.3f;
            return y * gain;
        });
    }
}
