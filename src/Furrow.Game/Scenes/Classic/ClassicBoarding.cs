using Furrow.Engine.Physics;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// Boarding on the Classic Farm, with the level kit's switch from walking to driving: the farmer
/// climbs into the level's own machine (the farm's, whatever the garage chose) when he reaches its
/// boarding point.
/// </summary>
public sealed class ClassicBoarding : FarmerBoarding
{
    public GameManagertracOld? Level;

    /// <inheritdoc />
    protected override int Seat => Math.Max(0, Level?.Machine ?? 0);

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (Level is not { Machine: >= 0 } || other.GameObject.Tag != Tags.FarmerPoint) return;
        var machine = tractor[Seat];
        if (!ReferenceEquals(other.GameObject.Transform.Parent?.GameObject, machine)) return;
        Switch(other.GameObject, machine);
    }
}
