using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds the farmer: boots, blue trousers, a checked shirt, a straw hat. Legs and arms hang from
/// pivots at the hips and shoulders so the walk cycle can swing them. Feet on y = 0, facing +z.
/// </summary>
public static class FarmerModel
{
    private static readonly Color Skin = Color.Hex("E2B48A");
    private static readonly Color Shirt = Color.Hex("B8452F");
    private static readonly Color Trousers = Color.Hex("34508A");
    private static readonly Color Boots = Color.Hex("3A2A1C");
    private static readonly Color Straw = Color.Hex("E8C86A");

    // The hips' pivot above the soles: where the legs hang from.
    private const float HipHeight = 0.92f;

    /// <summary>Creates a farmer with an animator ("walk") and a walk cycle; returns its root.</summary>
    public static GameObject Build(Scene scene, string name, GameObject? parent = null, bool seated = false)
    {
        var (root, body, limbs) = Figure(scene, name, parent);
        var (leftLeg, rightLeg, leftArm, rightArm) = limbs;
        if (seated)
        {
            // Sitting: thighs forward, hands forward on the wheel.
            leftLeg.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
            rightLeg.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
            leftArm.Transform.LocalEulerAngles = new Vector3(-60, 0, 0);
            rightArm.Transform.LocalEulerAngles = new Vector3(-60, 0, 0);
        }

        var animator = root.AddComponent(new Animator());
        root.AddComponent(new WalkCycle { animator = animator, leftLeg = leftLeg, rightLeg = rightLeg, leftArm = leftArm, rightArm = rightArm, body = body });
        return root;
    }

    /// <summary>
    /// Creates the farmer crouched milking: sat on a low stool of <paramref name="seatHeight"/> with his
    /// knees up, leaning in, both hands forward and down at a cow's udder in front of him (+z). While
    /// <paramref name="milking"/> runs his hands work up and down in turn; otherwise they keep still.
    /// </summary>
    public static GameObject Milker(Scene scene, string name, GameObject parent, Animator milking, float seatHeight)
    {
        var (root, body, limbs) = Figure(scene, name, parent);
        var (leftLeg, rightLeg, leftArm, rightArm) = limbs;
        // The hips come down onto the stool; the torso leans towards the cow.
        body.Transform.LocalPosition = new Vector3(0, seatHeight - HipHeight, 0);
        body.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        leftLeg.Transform.LocalEulerAngles = new Vector3(-62, -14, 0);
        rightLeg.Transform.LocalEulerAngles = new Vector3(-62, 14, 0);
        leftArm.Transform.LocalEulerAngles = new Vector3(-58, 0, 8);
        rightArm.Transform.LocalEulerAngles = new Vector3(-58, 0, -8);
        root.AddComponent(new Oscillate
        {
            animator = milking, parts = [leftArm, rightArm], offset = Vector3.Zero, swingAxis = Vector3.UnitX,
            swingDegrees = 9f, cyclesPerSecond = 1.6f, phaseStep = MathF.PI,
        });
        return root;
    }

    /// <summary>The farmer's shape: torso, head, hat, and legs and arms on their pivots, all under "Body".</summary>
    private static (GameObject Root, GameObject Body, (GameObject LeftLeg, GameObject RightLeg, GameObject LeftArm, GameObject RightArm) Limbs) Figure(Scene scene, string name, GameObject? parent)
    {
        var root = scene.Create(name, parent);
        var body = scene.Create("Body", root);
        ModelKit.Box(body, "Torso", Shirt, new(0, 1.22f, 0), new(0.46f, 0.6f, 0.26f));
        ModelKit.Box(body, "Belt", Boots, new(0, 0.94f, 0), new(0.47f, 0.06f, 0.27f));
        ModelKit.Part(body, "Head", Primitives.Sphere(8, 12), Skin, new(0, 1.72f, 0), new(0.3f, 0.32f, 0.3f));
        ModelKit.Part(body, "Hat brim", Primitives.Cylinder(16), Straw, new(0, 1.86f, 0), new(0.56f, 0.04f, 0.56f));
        ModelKit.Part(body, "Hat top", Primitives.Cylinder(16), Straw, new(0, 1.95f, 0), new(0.3f, 0.16f, 0.3f));

        var leftLeg = Limb(scene, body, "Left Leg", new(-0.12f, HipHeight, 0), Trousers, 0.18f, 0.82f, Boots);
        var rightLeg = Limb(scene, body, "Right Leg", new(0.12f, HipHeight, 0), Trousers, 0.18f, 0.82f, Boots);
        var leftArm = Limb(scene, body, "Left Arm", new(-0.3f, 1.48f, 0), Shirt, 0.13f, 0.6f, Skin);
        var rightArm = Limb(scene, body, "Right Arm", new(0.3f, 1.48f, 0), Shirt, 0.13f, 0.6f, Skin);
        return (root, body, (leftLeg, rightLeg, leftArm, rightArm));
    }

    private static GameObject Limb(Scene scene, GameObject body, string name, Vector3 pivot, Color color, float thickness, float length, Color end)
    {
        var limb = scene.Create(name, body);
        limb.Transform.LocalPosition = pivot;
        ModelKit.Box(limb, "Segment", color, new(0, -length / 2, 0), new(thickness, length, thickness));
        ModelKit.Box(limb, "End", end, new(0, -length + 0.05f, 0.03f), new(thickness * 1.1f, 0.1f, thickness * 1.5f));
        return limb;
    }
}
