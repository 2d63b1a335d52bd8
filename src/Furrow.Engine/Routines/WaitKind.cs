/*
 * Selects how RoutineScheduler ends a wait; Routine pushes a nested body instead.
 */
namespace Furrow.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    Routine,
}
