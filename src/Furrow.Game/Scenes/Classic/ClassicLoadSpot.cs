using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Classic;

/// <summary>A haul's pick-up or drop volume: the hitched trolley (or the tractor towing it) driving in moves the load.</summary>
public sealed class ClassicLoadSpot : Component, ITriggerEnter
{
    public ClassicRun? Run;

    /// <summary>Whether this is the drop (else the pick-up).</summary>
    public bool Drop;

    public void OnTriggerEnter(Collider other) => Run?.Reached(Drop, other);
}
