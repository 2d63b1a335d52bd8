using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>The volume round the trolley (or the water tank): the level's tractor driving into it hitches it.</summary>
public sealed class ClassicHitch : Component, ITriggerEnter
{
    public ClassicRun? Run;

    public void OnTriggerEnter(Collider other)
    {
        if (PlayerTag.Is(other)) Run?.StartHitch(GameObject);
    }
}
