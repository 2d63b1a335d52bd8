using System.Numerics;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// How a novice goes at a marked target: <paramref name="Offset"/> metres to one side of it; with
/// <paramref name="RoomToTurn"/> set, a target behind closer than that is driven on from until there is
/// room to come round (the wheels cannot make it at once); with <paramref name="LineUp"/> set, the
/// target is come at along its own length (a field strip along its row), aiming up to that many
/// metres short of it on that line; the marked hazards of <paramref name="Hazards"/> (world boxes, min
/// and max corner) are kept <see cref="HazardMargin"/> metres clear of by going round their corners;
/// with <paramref name="Room"/> set (a world box), driving on to make room stops where the box ends.
/// </summary>
public sealed record NoviceHabits(
    float Offset = NoviceBot.Offset,
    float RoomToTurn = 0f,
    float LineUp = 0f,
    IReadOnlyList<(Vector2 Min, Vector2 Max)>? Hazards = null,
    (Vector2 Min, Vector2 Max)? Room = null)
{
    /// <summary>How far a novice keeps from a marked hazard's edge, metres.</summary>
    public const float HazardMargin = 7f;
}
