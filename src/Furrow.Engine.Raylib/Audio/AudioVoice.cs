using Furrow.Engine.Audio;
using Raylib_cs;

namespace Furrow.Engine.Raylib.Audio;

/// <summary>One audio source's own voice: an alias of its clip's sound, with its own volume and pitch.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, Sound alias)
    {
        Clip = clip;
        Alias = alias;
    }

    /// <summary>The clip the alias plays.</summary>
    public AudioClip Clip { get; }

    /// <summary>The raylib sound alias: shares the clip's samples, plays on its own.</summary>
    public Sound Alias { get; }

    /// <summary>True from Play until Stop or the clip's end (a looping voice never ends by itself).</summary>
    public bool Playing { get; set; }

    /// <summary>The last volume applied, already times the master volume.</summary>
    public float Volume { get; set; } = 1f;
}
