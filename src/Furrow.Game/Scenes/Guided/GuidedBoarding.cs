using Furrow.Engine.Physics;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// Boarding in the guided deliveries: when the one farmer reaches the chosen tractor's boarding point,
/// the level switches from walking to driving, and the level's start is marked for the controller,
/// which shows its pointing hand at the first level.
/// </summary>
public sealed class GuidedBoarding : FarmerBoarding
{
    public TractorMOde? Level;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.FarmerPoint || !ReferenceEquals(other.GameObject.Transform.Parent?.GameObject, tractor[RunState.VehicleIndex])) return;
        Switch(other.GameObject, tractor[RunState.VehicleIndex]);
        Level?.handlevel();
    }
}
