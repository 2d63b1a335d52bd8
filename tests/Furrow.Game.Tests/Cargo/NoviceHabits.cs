namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// How a novice goes at a marked target: <paramref name="Offset"/> metres to one side of it; with
/// <paramref name="RoomToTurn"/> set, a target behind closer than that is driven on from until there is
/// room to come round (the wheels cannot make it at once); with <paramref name="LineUp"/> set, the
/// target is come at along its own length (a field strip along its row), aiming up to that many
/// metres short of it on that line.
/// </summary>
public sealed record NoviceHabits(float Offset = NoviceBot.Offset, float RoomToTurn = 0f, float LineUp = 0f);
