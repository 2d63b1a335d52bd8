using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// A level's worked field as its coverage map reads it: the strips laid for it and the size of one
/// strip, metres across (x) and along the pass (z). A level that is not worked strip by strip has none.
/// </summary>
public sealed record FieldPlan(IReadOnlyList<GameObject> Strips, Vector2 StripSize);
