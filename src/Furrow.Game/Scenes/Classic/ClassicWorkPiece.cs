using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Classic;

/// <summary>One unit of a work errand: a strip of the plot (worked by the cultivator) or a piece lying about (taken aboard by the tractor).</summary>
public sealed class ClassicWorkPiece : Component
{
    /// <summary>Whether this is a strip of the plot (else a piece to gather).</summary>
    public bool Strip;
}
