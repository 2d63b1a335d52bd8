using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// How one part of a marker (a checkpoint's post, a fail zone's stake, the finish's flag) looks under
/// the colour-safe scheme: it wears <see cref="Safe"/> instead of its usual material, or, for a pattern
/// piece (a chequer square, a stripe), it shows only under that scheme; a part that a script has
/// given a third look meanwhile (a marked post passed) keeps it. The level's
/// marker scheme (a component of the level kit) switches every part at once.
/// </summary>
public sealed class SchemeLook : Component
{
    /// <summary>The material the part wears usually (null for a pattern piece).</summary>
    public Material? Usual;

    /// <summary>The material the part wears under the colour-safe scheme (null for a pattern piece).</summary>
    public Material? Safe;

    /// <summary>A piece of a pattern that shows only under the colour-safe scheme.</summary>
    public bool SafeOnly;

    /// <summary>Gives <paramref name="part"/> the colour <paramref name="safe"/> under the colour-safe scheme, glowing as its usual material does; returns the part.</summary>
    public static GameObject Paint(GameObject part, Color safe)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer?.Material is not { } usual) return part;
        var material = usual.Emission > 0f ? new Material(usual.Name + "-safe", safe) { Emission = usual.Emission } : Materials.Of(safe);
        part.AddComponent(new SchemeLook { Usual = usual, Safe = material });
        return part;
    }

    /// <summary>Makes <paramref name="piece"/> a pattern piece: off until the colour-safe scheme is on; returns the piece.</summary>
    public static GameObject PatternPiece(GameObject piece)
    {
        piece.AddComponent(new SchemeLook { SafeOnly = true });
        piece.SetActive(false);
        return piece;
    }

    /// <summary>Puts the part in the colour-safe scheme (<paramref name="safe"/> true) or in its usual colours.</summary>
    public void Apply(bool safe)
    {
        if (SafeOnly)
        {
            GameObject.SetActive(safe);
            return;
        }

        // A part a script has given another look since (a marked post passed) keeps that look.
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer is null || Usual is null || Safe is null || (renderer.Material != Usual && renderer.Material != Safe)) return;
        renderer.Material = safe ? Safe : Usual;
    }
}
