using System.Numerics;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Art;

/// <summary>
/// One vehicle of the catalogue: what it is, how it looks and drives, what the garage asks for it and
/// says of it, and where beside it the walking farmer climbs aboard (in the vehicle's own frame).
/// </summary>
public sealed record TractorEntry(VehicleKind Kind, TractorLook Look, VehicleTuning Tuning, int Price, string Caption, Vector3 Boarding)
{
    /// <summary>The name on its caption and on its objects in a scene.</summary>
    public string Name => Look.Name;
}
