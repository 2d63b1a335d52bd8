using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Missions;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>The finish's chimes: four bells climbing a chord the first time the player's tractor rolls in.</summary>
public sealed class FinishChime : Component, ITriggerEnter
{
    private AudioSource? _bells;

    /// <summary>Whether the chimes have rung.</summary>
    public bool Rung { get; private set; }

    protected override void Awake() => _bells = GameObject.AddComponent(new AudioSource { Clip = EffectSounds.Win, Volume = SoundLevels.Event });

    public void OnTriggerEnter(Collider other)
    {
        if (Rung || !PlayerTag.Is(other)) return;
        Rung = true;
        _bells?.Play();
        Subtitles.Say(GameObject, "Finish: the bells ring");
    }
}
