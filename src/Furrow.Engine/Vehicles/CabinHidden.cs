using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Marks a part of a vehicle that the cabin view leaves out because it would stand in the middle of
/// the driver's eye (an exhaust stack on the bonnet). The <see cref="DrivingCamera"/> hides its object
/// while the cabin view shows and brings it back in the other views.
/// </summary>
public sealed class CabinHidden : Component
{
}
