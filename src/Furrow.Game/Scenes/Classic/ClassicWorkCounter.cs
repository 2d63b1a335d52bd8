using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// Counts the work a machine does as it drives: on the mounted cultivator, the strips it passes over;
/// on the tractor itself, the pieces it drives into.
/// </summary>
public sealed class ClassicWorkCounter : Component, ITriggerEnter
{
    public ClassicRun? Run;

    /// <summary>Whether this counts strips (the cultivator) rather than pieces (the tractor).</summary>
    public bool Strips;

    public void OnTriggerEnter(Collider other)
    {
        var piece = other.GameObject.GetComponent<ClassicWorkPiece>();
        if (piece is null || piece.Strip != Strips || Run is null) return;
        Run.Work(piece, other);
    }
}
