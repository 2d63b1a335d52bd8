using System.Numerics;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Cargo;

/// <summary>What a failing volume looks like.</summary>
public enum FailKind
{
    Pond,
    Ditch,
    CropField,
}

/// <summary>A place a careless driver fails the level: its kind, centre (level-local x, z), size and heading.</summary>
public readonly record struct FailZone(FailKind Kind, Vector2 Center, Vector2 Size, float Heading = 0f)
{
    /// <summary>What the failure panel blames when the tractor goes in here.</summary>
    public FailCause Cause => Kind switch
    {
        FailKind.Pond => FailCause.Pond,
        FailKind.Ditch => FailCause.Ditch,
        _ => FailCause.Crops,
    };
}
