namespace Furrow.Engine.Tests.Routines;

/// <summary>The ways a routine's object can go away.</summary>
public enum RoutineEnding
{
    DeactivateParent,
    RemoveParent,
    ReplaceScene,
}
