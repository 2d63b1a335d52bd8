using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The marked posts a tractor drives through: on the meadow, gates of stacked hay bales with a banner
/// across; on the hill farms, the churn stands by the track with a flag. Each is tagged
/// "MaterialChange", carries its trigger across the track, and its first child is the part that takes
/// the passed look (the banner, the flag).
/// </summary>
public static class MarkedPosts
{
    /// <summary>How wide and deep a post's trigger is, metres (the last of a route is deeper, so the tractor stops inside it).</summary>
    public static readonly Vector2 Size = new(9f, 6f);

    /// <summary>The look a post takes once the tractor has passed it.</summary>
    public static Material Passed { get; } = new("marked-post-passed", Ui.Palette.Lime);

    /// <summary>Builds post <paramref name="number"/> (from 1) in <paramref name="setting"/>'s look under <paramref name="parent"/> at world point <paramref name="at"/>, across the track facing <paramref name="heading"/> degrees; <paramref name="last"/> for the route's last.</summary>
    public static GameObject Build(Scene scene, GameObject parent, TractorSetting setting, int number, Vector3 at, float heading, bool last)
    {
        var post = scene.Create($"Marked Post {number}", parent);
        post.Tag = Tags.MaterialChange;
        post.Transform.Position = at;
        post.Transform.EulerAngles = new Vector3(0, heading, 0);
        ModelKit.Box(post, "Banner", Ui.Palette.Barn, new Vector3(0, 3.5f, 0), new Vector3(9.3f, 0.5f, 0.2f));
        ModelKit.Box(post, "Post L", WorldPalette.Wood, new Vector3(-4.5f, 1.8f, 0), new Vector3(0.35f, 3.6f, 0.35f));
        ModelKit.Box(post, "Post R", WorldPalette.Wood, new Vector3(4.5f, 1.8f, 0), new Vector3(0.35f, 3.6f, 0.35f));
        post.AddComponent(new BoxCollider { size = last ? new Vector2(Size.X, 12f) : Size, isTrigger = true });
        return post;
    }
}
