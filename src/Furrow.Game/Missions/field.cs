using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

// The level designers' scripts know this marker by its lower-case name; keep it.
#pragma warning disable CS8981

/// <summary>A marker that simply disappears when the tractor reaches it.</summary>
public sealed class field : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (PlayerTag.Is(other)) GameObject.Destroy();
    }
}
#pragma warning restore CS8981
