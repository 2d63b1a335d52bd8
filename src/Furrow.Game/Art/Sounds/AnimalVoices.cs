namespace Furrow.Game.Art.Sounds;

/// <summary>
/// The farm's animals and birds as voices of local time: each returns the call's sample at t seconds
/// after it starts, and nothing after its length. The pen calls and the scenes' ambient beds both use them.
/// </summary>
public static class AnimalVoices
{
    /// <summary>How long each call lasts, seconds.</summary>
    public static float Length(Animal a) => a switch
    {
        Animal.Cow => 1.4f,
        Animal.Buffalo => 1.1f,
        Animal.Sheep => 0.9f,
        Animal.Goat => 0.7f,
        Animal.Chicken => 0.75f,
        Animal.Dog => 0.65f,
        _ => 0.12f,
    };

    /// <summary>The call of <paramref name="a"/> at <paramref name="t"/>; <paramref name="tone"/> (about 1) shifts the voice so two of a kind differ.</summary>
    public static float Call(Animal a, float t, float tone = 1f) => a switch
    {
        Animal.Cow => Moo(t, tone),
        Animal.Buffalo => Grunt(t, tone),
        Animal.Sheep => Baa(t, tone),
        Animal.Goat => Bleat(t, tone),
        Animal.Chicken => Cluck(t, tone),
        Animal.Dog => Bark(t, tone),
        _ => Chirp(t, tone),
    };

    // A low, nasal moo: a buzzing voice gliding down, its brightness opening and closing.
    private static float Moo(float t, float tone)
    {
        const float length = 1.4f;
        var f = (118f - 22f * t / length) * tone;
        var phase = f * t;
        var buzz = 0f;
        for (var h = 1; h <= 6; h++) buzz += MathF.Sin(MathF.Tau * phase * h) / h * (h == 3 || h == 4 ? 1.6f : 1f) * (0.6f + 0.4f * MathF.Sin(MathF.PI * t / length));
        return buzz * 0.5f * SynthKit.Swell(t, 0.15f, length);
    }

    // A buffalo's call: deeper and rougher than a cow's, a throaty bellow that rattles as it falls.
    private static float Grunt(float t, float tone)
    {
        const float length = 1.1f;
        var f = (82f - 18f * t / length) * tone;
        var phase = f * t;
        var v = 0f;
        for (var h = 1; h <= 8; h++) v += MathF.Sin(MathF.Tau * phase * h) / h * (h == 2 || h == 5 ? 1.5f : 1f);
        var rattle = 0.55f + 0.45f * MathF.Sin(MathF.Tau * 23f * t);
        return v * rattle * 0.5f * SynthKit.Swell(t, 0.08f, length);
    }

    // A sheep's baa: a round voice with a slow quaver, opening then closing.
    private static float Baa(float t, float tone)
    {
        const float length = 0.9f;
        var f = 230f * tone * (1f + 0.03f * MathF.Sin(MathF.Tau * 6.5f * t));
        var open = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        var v = MathF.Sin(MathF.Tau * f * t) + 0.7f * open * MathF.Sin(MathF.Tau * f * 2 * t) + 0.45f * open * MathF.Sin(MathF.Tau * f * 3 * t) + 0.2f * MathF.Sin(MathF.Tau * f * 5 * t);
        var quaver = 0.7f + 0.3f * MathF.Sin(MathF.Tau * 7f * t);
        return v * quaver * 0.4f * SynthKit.Swell(t, 0.06f, length);
    }

    // A bleat: a thin voice with a fast wobble.
    private static float Bleat(float t, float tone)
    {
        const float length = 0.7f;
        var f = 380f * tone * (1f + 0.04f * MathF.Sin(MathF.Tau * 9f * t));
        var v = MathF.Sin(MathF.Tau * f * t) + 0.5f * MathF.Sin(MathF.Tau * f * 2 * t) + 0.25f * MathF.Sin(MathF.Tau * f * 3 * t);
        var wobble = 0.65f + 0.35f * MathF.Sin(MathF.Tau * 11f * t);
        return v * wobble * 0.45f * SynthKit.Swell(t, 0.05f, length);
    }

    // Three quick clucks, the last a little higher.
    private static float Cluck(float t, float tone)
    {
        var k = Math.Min(2, (int)(t / 0.22f));
        var local = t - k * 0.22f;
        if (local > 0.12f || t > 0.75f) return 0f;
        var f = (620f + 110f * k) * tone * (1f - 0.3f * local / 0.12f);
        return (MathF.Sin(MathF.Tau * f * local) + 0.4f * MathF.Sin(MathF.Tau * f * 2.1f * local)) * 0.5f * SynthKit.Swell(local, 0.008f, 0.12f);
    }

    // Two barks: a rough burst that drops in pitch.
    private static float Bark(float t, float tone)
    {
        var k = t < 0.3f ? 0 : 1;
        var local = t - k * 0.35f;
        if (local < 0f || local > 0.2f) return 0f;
        var f = 330f * tone * (1f - 0.35f * local / 0.2f);
        var v = MathF.Sin(MathF.Tau * f * local) + 0.6f * MathF.Sin(MathF.Tau * f * 2 * local) + 0.3f * MathF.Sin(MathF.Tau * f * 3.1f * local);
        var rough = 1f + 0.5f * MathF.Sin(MathF.Tau * 61f * local);
        return v * rough * 0.4f * SynthKit.Swell(local, 0.01f, 0.2f);
    }

    // A songbird's chirp: a quick whistle sweeping up.
    private static float Chirp(float t, float tone)
    {
        const float length = 0.12f;
        if (t > length) return 0f;
        var f = (2800f + 2600f * t / length) * tone;
        return MathF.Sin(MathF.Tau * f * t) * SynthKit.Swell(t, 0.015f, length);
    }
}
