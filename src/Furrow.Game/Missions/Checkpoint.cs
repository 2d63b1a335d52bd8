using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>A checkpoint that chimes and vanishes as the tractor passes, and is removed half a second later.</summary>
public sealed class Checkpoint : Component, ITriggerEnter
{
    /// <summary>The chime.</summary>
    public AudioSource? star;

    /// <summary>The visible checkpoint.</summary>
    public GameObject? checkpoint;

    /// <summary>Called when a body enters the ring; only the player's tractor takes it (every pass chimes).</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        star?.Play();
        Furrow.Game.Ui.Subtitles.Say(GameObject, "Checkpoint");
        checkpoint?.SetActive(false);
        StartRoutine(wait());
    }

    private IEnumerator<Wait> wait()
    {
        yield return Wait.ForSeconds(0.5f);
        GameObject.Destroy();
    }
}
