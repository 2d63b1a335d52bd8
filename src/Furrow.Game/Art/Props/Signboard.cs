using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Painted boards: a wooden board with its lettering painted in code (the farm's name, a shop's, a
/// level's), on two posts by the road or flat on a wall. The lettering faces +z of the board.
/// </summary>
public static class Signboard
{
    private const int PixelsPerMetre = 96;

    /// <summary>
    /// A board of <paramref name="width"/> by <paramref name="height"/> metres standing on two posts at
    /// <paramref name="p"/> (ground x, z), turned to <paramref name="heading"/> degrees, its lower edge
    /// <paramref name="lift"/> metres up, painted with <paramref name="lines"/>.
    /// </summary>
    public static GameObject OnPosts(GameObject parent, string name, Vector2 p, float heading, float width, float height, float lift, params string[] lines)
    {
        var sign = parent.Scene.Create(name, parent);
        sign.Transform.LocalPosition = new Vector3(p.X, 0, p.Y);
        sign.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Box(sign, "Post", WorldPalette.Wood, new(side * (width / 2f - 0.15f), (lift + height) / 2f, -0.06f), new(0.14f, lift + height, 0.14f));
        Face(sign, name + " Board", new Vector3(0, lift + height / 2f, 0), width, height, lines, Farm.Ground, Farm.Ink, Farm.Border);
        return sign;
    }

    /// <summary>The farm's usual sign: dark red letters on cream in a wooden frame.</summary>
    public static readonly (Color Ground, Color Ink, Color Border) Farm = (Color.Hex("F4ECD8"), Color.Hex("6B2A1E"), WorldPalette.Wood);

    /// <summary>
    /// A board flat against a wall: centred on <paramref name="centre"/> (local), facing +z, painted
    /// <paramref name="ink"/> on <paramref name="ground"/> in a <paramref name="border"/> frame;
    /// with <paramref name="bothSides"/> the back (-z) is painted too, for a board that stands free.
    /// </summary>
    public static GameObject Face(GameObject parent, string name, Vector3 centre, float width, float height, IReadOnlyList<string> lines, Color ground, Color ink, Color border, bool bothSides = false)
    {
        var board = ModelKit.Box(parent, name, border, centre, new Vector3(width + 0.1f, height + 0.1f, 0.08f));
        var texture = SignPainter.Board(name, (int)(width * PixelsPerMetre), (int)(height * PixelsPerMetre), lines, ground, ink, border);
        var paint = new Material("sign-" + name, Color.White, texture);
        // The painted face is a sheet just proud of the board, turned up from the ground to face +z
        // (and for the back, turned round to face -z).
        foreach (var back in bothSides ? new[] { false, true } : [false])
        {
            var face = ModelKit.Part(parent, name + " Paint", Primitives.Plane(), Color.White, centre + new Vector3(0, 0, back ? -0.045f : 0.045f), new Vector3(width, 1, height), new Vector3(90, back ? 180 : 0, 0));
            face.GetComponent<MeshRenderer>()!.Material = paint;
            face.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        return board;
    }
}
