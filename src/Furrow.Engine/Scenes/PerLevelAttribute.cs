namespace Furrow.Engine.Scenes;

/// <summary>
/// Marks a component's public list as level-design data with one entry per level of its scene,
/// indexed by the level. A content check compares its length with the scene's level count.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class PerLevelAttribute : Attribute
{
}
