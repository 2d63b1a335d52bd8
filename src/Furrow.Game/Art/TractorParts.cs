using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// What a tractor's model is being built on: its body, its look and the shared paint of the first
/// tractor, with the few ways its parts are put on (boxes, shapes, painted panels, lamps).
/// </summary>
public sealed class TractorParts(GameObject body, TractorLook look, Material? paint)
{
    /// <summary>The body every part hangs under.</summary>
    public GameObject Body { get; } = body;

    /// <summary>The tractor's look.</summary>
    public TractorLook Look { get; } = look;

    /// <summary>A box part.</summary>
    public GameObject Box(string name, Color c, Vector3 at, Vector3 size, Vector3? euler = null) => ModelKit.Box(Body, name, c, at, size, euler);

    /// <summary>A part of any shape.</summary>
    public GameObject Part(string name, Mesh mesh, Color c, Vector3 at, Vector3 size, Vector3? euler = null) => ModelKit.Part(Body, name, mesh, c, at, size, euler);

    /// <summary>A body panel: in the first tractor's shared paint when it has one, so that a new paint reaches it.</summary>
    public GameObject Paint(GameObject part)
    {
        if (paint is not null) part.GetComponent<MeshRenderer>()!.Material = paint;
        return part;
    }

    /// <summary>A round lamp of <paramref name="diameter"/> facing forwards (or backwards), its lens in <paramref name="lens"/> in a dark bezel.</summary>
    public GameObject Lamp(string name, Material lens, Vector3 at, float diameter, float depth, bool back = false)
    {
        var turn = new Vector3(0, 90, 0);
        Part(name + " bezel", ShapeMeshes.Drum, Color.Hex("303134"), at, new(depth, diameter * 1.2f, diameter * 1.2f), turn);
        var glass = Part(name, ShapeMeshes.Drum, Color.White, at + new Vector3(0, 0, back ? -depth * 0.3f : depth * 0.3f), new(depth, diameter, diameter), turn);
        glass.GetComponent<MeshRenderer>()!.Material = lens;
        return glass;
    }

    /// <summary>A flat lamp (a square lens) facing forwards, set into a grille or a cab roof.</summary>
    public GameObject FlatLamp(string name, Vector3 at, Vector2 size)
    {
        Box(name + " bezel", Color.Hex("303134"), at, new(size.X + 0.04f, size.Y + 0.04f, 0.05f));
        var glass = Box(name, Color.White, at + new Vector3(0, 0, 0.02f), new(size.X, size.Y, 0.04f));
        glass.GetComponent<MeshRenderer>()!.Material = Materials.Lamp;
        return glass;
    }
}
