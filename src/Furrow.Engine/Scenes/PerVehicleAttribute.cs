namespace Furrow.Engine.Scenes;

/// <summary>
/// Marks a component's public list as level-design data with one entry per selectable vehicle, in
/// the garage's order and indexed by the selected vehicle. A content check compares its length with
/// the number of vehicles on offer.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class PerVehicleAttribute : Attribute
{
}
