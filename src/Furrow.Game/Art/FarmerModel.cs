using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds the farmer: boots, blue trousers, a red shirt, a saffron turban over a face with eyes,
/// brows, a nose and a moustache. Legs and arms hang from pivots at the hips and shoulders so the
/// walk cycle can swing them; the shins hang from the knees. Feet on y = 0, facing +z.
/// </summary>
public static class FarmerModel
{
    private static readonly Color Skin = Color.Hex("E2B48A");
    private static readonly Color Shirt = Color.Hex("B8452F");
    private static readonly Color Trousers = Color.Hex("34508A");
    private static readonly Color Boots = Color.Hex("3A2A1C");
    private static readonly Color Turban = Color.Hex("E07B1F");
    private static readonly Color TurbanFold = Color.Hex("C4631A");
    private static readonly Color Hair = Color.Hex("2B1D14");

    // The seated pose of the arms (pitched forward, turned in) that puts both hands on the wheel.
    private static readonly Vector3 SeatedLeftArm = new(-55, 0, 15);
    private static readonly Vector3 SeatedRightArm = new(-55, 0, -15);
    private static readonly Vector3 LeftShoulder = new(-0.3f, 1.48f, 0);
    private const float ArmLength = 0.6f;

    /// <summary>
    /// Where a seated farmer's hands close on the steering wheel, relative to his root: the middle of
    /// the wheel's rim, which they hold on either side at <see cref="GripHalfWidth"/>.
    /// </summary>
    public static Vector3 SeatedGrip => new(0, Hand(LeftShoulder, SeatedLeftArm).Y, Hand(LeftShoulder, SeatedLeftArm).Z);

    /// <summary>How far either side of the wheel's middle a seated farmer's hands hold it.</summary>
    public static float GripHalfWidth => -Hand(LeftShoulder, SeatedLeftArm).X;

    // The hips' pivot above the soles: where the legs hang from.
    private const float HipHeight = 0.92f;

    /// <summary>Creates a farmer with an animator ("walk") and a walk cycle; returns its root.</summary>
    public static GameObject Build(Scene scene, string name, GameObject? parent = null, bool seated = false)
    {
        var (root, body, limbs) = Figure(scene, name, parent);
        var (leftLeg, rightLeg, leftArm, rightArm) = limbs;
        if (seated)
        {
            // Sitting: thighs forward and shins hanging from the knees, both hands on the wheel.
            foreach (var leg in new[] { leftLeg, rightLeg })
            {
                leg.Transform.LocalEulerAngles = new Vector3(-80, 0, 0);
                leg.Transform.Find("Shin")!.LocalEulerAngles = new Vector3(85, 0, 0);
            }

            leftArm.Transform.LocalEulerAngles = SeatedLeftArm;
            rightArm.Transform.LocalEulerAngles = SeatedRightArm;
        }

        // Seated, he rests on the seat and not on his soles: shade him from his own lowest point.
        ModelKit.Shade(root, seated ? null : 0f);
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
        foreach (var leg in new[] { leftLeg, rightLeg }) leg.Transform.Find("Shin")!.LocalEulerAngles = new Vector3(75, 0, 0);
        leftArm.Transform.LocalEulerAngles = new Vector3(-58, 0, 8);
        rightArm.Transform.LocalEulerAngles = new Vector3(-58, 0, -8);
        root.AddComponent(new Oscillate
        {
            animator = milking, parts = [leftArm, rightArm], offset = Vector3.Zero, swingAxis = Vector3.UnitX,
            swingDegrees = 9f, cyclesPerSecond = 1.6f, phaseStep = MathF.PI,
        });
        return ModelKit.Shade(root);
    }

    /// <summary>The farmer's shape: torso, head and face, turban, and legs and arms on their pivots, all under "Body".</summary>
    private static (GameObject Root, GameObject Body, (GameObject LeftLeg, GameObject RightLeg, GameObject LeftArm, GameObject RightArm) Limbs) Figure(Scene scene, string name, GameObject? parent)
    {
        var root = scene.Create(name, parent);
        var body = scene.Create("Body", root);
        Soft(body, "Torso", Shirt, new(0, 1.22f, 0), new(0.46f, 0.6f, 0.26f));
        ModelKit.Box(body, "Collar", Shirt, new(0, 1.5f, 0.02f), new(0.24f, 0.05f, 0.2f));
        ModelKit.Box(body, "Belt", Boots, new(0, 0.94f, 0), new(0.47f, 0.06f, 0.27f));
        ModelKit.Part(body, "Neck", Primitives.Cylinder(8), Skin, new(0, 1.55f, 0), new(0.12f, 0.1f, 0.12f));
        Head(body);

        // The torso, head and face never move against one another: merge them into a few meshes.
        StaticMerge.Bake(body, ground: 0f);
        var leftLeg = Leg(scene, body, "Left Leg", -0.12f);
        var rightLeg = Leg(scene, body, "Right Leg", 0.12f);
        var leftArm = Arm(scene, body, "Left Arm", LeftShoulder);
        var rightArm = Arm(scene, body, "Right Arm", LeftShoulder with { X = -LeftShoulder.X });
        return (root, body, (leftLeg, rightLeg, leftArm, rightArm));
    }

    /// <summary>The head: a face turned to +z under a wound turban.</summary>
    private static void Head(GameObject body)
    {
        ModelKit.Part(body, "Head", Primitives.Sphere(8, 12), Skin, new(0, 1.72f, 0), new(0.28f, 0.32f, 0.29f));
        foreach (var x in new[] { -0.065f, 0.065f })
        {
            ModelKit.Part(body, "Eye", Primitives.Sphere(4, 6), WorldPalette.White, new(x, 1.745f, 0.128f), new(0.05f, 0.035f, 0.03f));
            ModelKit.Part(body, "Pupil", Primitives.Sphere(4, 6), Hair, new(x, 1.745f, 0.14f), new(0.025f, 0.025f, 0.02f));
            ModelKit.Box(body, "Brow", Hair, new(x, 1.785f, 0.135f), new(0.07f, 0.018f, 0.02f), new(0, 0, x < 0 ? -8 : 8));
            ModelKit.Part(body, "Ear", Primitives.Sphere(4, 6), Skin, new(x * 2.15f, 1.72f, 0), new(0.04f, 0.08f, 0.06f));
        }

        ModelKit.Box(body, "Nose", Skin, new(0, 1.7f, 0.145f), new(0.045f, 0.075f, 0.05f), new(12, 0, 0));
        // A full moustache, drooping a little at its ends.
        ModelKit.Box(body, "Moustache", Hair, new(-0.035f, 1.655f, 0.138f), new(0.075f, 0.028f, 0.03f), new(0, 0, 14));
        ModelKit.Box(body, "Moustache", Hair, new(0.035f, 1.655f, 0.138f), new(0.075f, 0.028f, 0.03f), new(0, 0, -14));
        ModelKit.Part(body, "Turban", Primitives.Sphere(6, 12), Turban, new(0, 1.84f, -0.01f), new(0.33f, 0.2f, 0.34f));
        ModelKit.Part(body, "Turban band", Primitives.Cylinder(14), TurbanFold, new(0, 1.8f, -0.005f), new(0.32f, 0.07f, 0.33f), new(-8, 0, 0));
        ModelKit.Box(body, "Turban fold", TurbanFold, new(0, 1.87f, 0.12f), new(0.06f, 0.14f, 0.06f), new(-35, 0, 20));
    }

    private static GameObject Leg(Scene scene, GameObject body, string name, float x)
    {
        var leg = scene.Create(name, body);
        leg.Transform.LocalPosition = new Vector3(x, HipHeight, 0);
        Soft(leg, "Thigh", Trousers, new(0, -0.22f, 0), new(0.18f, 0.46f, 0.19f));
        var shin = scene.Create("Shin", leg);
        shin.Transform.LocalPosition = new Vector3(0, -0.44f, 0);
        Soft(shin, "Calf", Trousers, new(0, -0.19f, 0), new(0.16f, 0.4f, 0.17f));
        Soft(shin, "Boot", Boots, new(0, -0.43f, 0.04f), new(0.17f, 0.1f, 0.27f));
        return leg;
    }

    private static GameObject Arm(Scene scene, GameObject body, string name, Vector3 shoulder)
    {
        var arm = scene.Create(name, body);
        arm.Transform.LocalPosition = shoulder;
        Soft(arm, "Sleeve", Shirt, new(0, -0.2f, 0), new(0.14f, 0.42f, 0.14f));
        Soft(arm, "Forearm", Skin, new(0, -0.46f, 0.01f), new(0.1f, 0.14f, 0.1f));
        ModelKit.Part(arm, "Hand", Primitives.Sphere(5, 8), Skin, HandOffset, new(0.1f, 0.12f, 0.11f));
        return arm;
    }

    /// <summary>A box part with its edges rounded off (cloth and leather, not planks), <paramref name="size"/> across.</summary>
    private static void Soft(GameObject parent, string name, Color c, Vector3 at, Vector3 size) =>
        ModelKit.Part(parent, name, ShapeMeshes.Bevelled(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.22f), c, at, Vector3.One);

    // The hand's middle below its shoulder, in the arm's own frame.
    private static readonly Vector3 HandOffset = new(0, -ArmLength + 0.05f, 0.03f);

    /// <summary>Where a hand ends up for an arm hanging from <paramref name="shoulder"/> turned by <paramref name="euler"/>.</summary>
    private static Vector3 Hand(Vector3 shoulder, Vector3 euler) => shoulder + Vector3.Transform(HandOffset, Angles.FromEuler(euler));
}
