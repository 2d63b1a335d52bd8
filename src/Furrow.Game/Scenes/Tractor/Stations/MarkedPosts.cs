using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The marked posts a tractor drives through: on the meadow, gates of stacked hay bales with a banner
/// across; on the hill farms, a churn stand by each farm's gate and a flag under an arch over the
/// track. Each is tagged "MaterialChange", carries its trigger across the track, and its first child
/// is the part that takes the passed look (the banner, the flag), red until then, with the post's
/// number painted on it so the player can count his way along the route (blue until then under the
/// colour-safe markers).
/// </summary>
public static class MarkedPosts
{
    /// <summary>How wide and deep a post's trigger is, metres (the last of a route is deeper, so the tractor stops inside it).</summary>
    public static readonly Vector2 Size = new(9f, 6f);

    /// <summary>How deep the last post's trigger is, metres: a tractor braking from full speed stops inside it.</summary>
    public const float LastDepth = 12f;

    /// <summary>The look a post takes once the tractor has passed it.</summary>
    public static Material Passed { get; } = new("marked-post-passed", Ui.Palette.Lime) { Emission = 0.35f };

    /// <summary>The look a post has until the tractor passes it.</summary>
    public static Material Waiting { get; } = new("marked-post-waiting", Ui.Palette.Barn);

    /// <summary>Builds post <paramref name="number"/> (from 1) in <paramref name="setting"/>'s look under <paramref name="parent"/> at world point <paramref name="at"/>, across the track facing <paramref name="heading"/> degrees; <paramref name="last"/> for the route's last.</summary>
    public static GameObject Build(Scene scene, GameObject parent, TractorSetting setting, int number, Vector3 at, float heading, bool last)
    {
        var post = scene.Create($"Marked Post {number}", parent);
        post.Tag = Tags.MaterialChange;
        post.Transform.Position = at;
        post.Transform.EulerAngles = new Vector3(0, heading, 0);

        var hill = setting == TractorSetting.HillFarms;
        var half = Size.X / 2;
        // The first child is the one that is recoloured: it must come before anything else.
        var (height, size) = hill ? (ChurnStand.FlagHeight, new Vector3(4.6f, 1.3f, 0.08f)) : (HayBaleGate.BannerHeight, new Vector3(2 * half + 0.5f, 1.1f, 0.1f));
        var marked = ModelKit.Box(post, hill ? "Flag" : "Banner", Ui.Palette.Barn, new Vector3(0, height, 0), size);
        marked.GetComponent<MeshRenderer>()!.Material = Waiting;
        // Colour-safe: waiting in the route's blue, against the passed look's bright lime.
        SchemeLook.Paint(marked, WorldPalette.MarkerBlue);
        // The number, white, twice on each face (the guide's marker hangs over the middle), so it reads
        // coming up to the post and looking back at it.
        var swaying = new List<GameObject> { marked };
        foreach (var (z, yaw) in new[] { (-1f, 0f), (1f, 180f) })
        {
            var face = scene.Create("Number", post);
            face.Transform.LocalPosition = new Vector3(0, height, z * (size.Z / 2 + 0.04f));
            face.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            foreach (var x in new[] { -size.X / 4, size.X / 4 })
                BlockLetters.Word(face, number.ToString(), WorldPalette.White, new Vector3(x, 0, 0), size.Y * 0.16f);
            swaying.Add(face);
        }

        if (hill) ChurnStand.Sides(post, half);
        else HayBaleGate.Sides(post, half);

        post.AddComponent(new BoxCollider { size = last ? new Vector2(Size.X, LastDepth) : Size, isTrigger = true });
        // The banner and its numbers stir in the wind together; a post with motion on it also keeps its own parts out of the
        // scenery's baked meshes, so the recolour always shows.
        post.AddComponent(new Animator());
        post.AddComponent(new Oscillate { parts = [.. swaying], offset = new Vector3(0, 0.03f, 0), swingAxis = Vector3.UnitX, swingDegrees = 3f, cyclesPerSecond = 0.35f, phaseStep = 0f });
        return post;
    }
}
