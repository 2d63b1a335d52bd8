using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>Plays one of its clips, drawn at random, on the music player when the scene starts: a scene with no playlist of its own still has a tune.</summary>
public sealed class RandomSoundsScript : Component
{
    /// <summary>The clips to draw from.</summary>
    public List<AudioClip> GameplayClip = new();

    /// <summary>The object whose audio source plays the clip.</summary>
    public GameObject? music;

    private int RamndomRange;

    /// <summary>The index drawn at the start.</summary>
    public int Drawn => RamndomRange;

    protected override void Start()
    {
        RamndomRange = Random.Shared.Next(0, GameplayClip.Count);
        var source = music!.GetComponent<AudioSource>()!;
        source.Clip = GameplayClip[RamndomRange];
        source.Bus = AudioBus.Music;
        source.Play();
    }
}
