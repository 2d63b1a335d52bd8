using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// A camera at (10, 2, 0) turned to face +x (so +z is on its left, -z on its right) with a 90°
    /// vertical view: a point 10 m ahead and 10 m up sits on the screen's top edge.
    /// </summary>
    [Theory]
    [InlineData(20f, 2f, 0f, 640f, 360f)]
    [InlineData(20f, 12f, 0f, 640f, 0f)]
    [InlineData(20f, -8f, 0f, 640f, 720f)]
    [InlineData(20f, 2f, -5f, 820f, 360f)]
    [InlineData(20f, 2f, 5f, 460f, 360f)]
    public void A_world_point_lands_where_the_camera_sees_it(float x, float y, float z, float sx, float sy)
    {
        using var g = TestGame.Run(s => s.Create("Eye").At(new Vector3(10, 2, 0), new Vector3(0, 90, 0)).AddComponent(new Camera { FieldOfView = 90 }));
        g.Frame();
        var camera = g.Scene.FindFirst<Camera>()!;

        var p = camera.WorldToScreen(new Vector3(x, y, z), Screen);

        Assert.NotNull(p);
        Assert.Equal(sx, p.Value.X, 2);
        Assert.Equal(sy, p.Value.Y, 2);
    }

    [Fact]
    public void A_point_behind_the_lens_has_no_place_on_the_screen_but_its_side_is_known()
    {
        using var g = TestGame.Run(s => s.Create("Eye").At(new Vector3(10, 2, 0), new Vector3(0, 90, 0)).AddComponent(new Camera { FieldOfView = 90 }));
        g.Frame();
        var camera = g.Scene.FindFirst<Camera>()!;
        var behindRight = new Vector3(0, 2, -5);

        Assert.Null(camera.WorldToScreen(behindRight, Screen));
        var view = camera.ToView(behindRight);
        Assert.True(view.Z < 0);
        Assert.True(view.X > 0);
    }
}
