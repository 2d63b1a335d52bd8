using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Rendering;

public sealed class ScreenSizeCullTests
{
    /// <summary>
    /// A ball straight ahead of a camera is kept when the camera's own projection puts its top more
    /// than the cull's pixels above its centre, and left out when a little less: the cull and the
    /// picture agree on sizes whatever the field of view, window height and distance.
    /// </summary>
    [Theory]
    [InlineData(55f, 720, 2f, 40f)]
    [InlineData(55f, 720, 2f, 400f)]
    [InlineData(90f, 1080, 1f, 120f)]
    [InlineData(30f, 480, 4f, 60f)]
    public void A_ball_is_left_out_just_below_the_size_the_camera_shows_it(float fieldOfView, int windowHeight, float pixels, float distance)
    {
        using var g = TestGame.Run(s => s.Create("Eye").At(Vector3.Zero, Vector3.Zero).AddComponent(new Camera { FieldOfView = fieldOfView }));
        g.Frame();
        var camera = g.Scene.FindFirst<Camera>()!;
        var eye = camera.Transform.Position;
        var centre = eye + camera.Transform.Forward * distance;
        var screen = new Vector2(windowHeight * 16 / 9f, windowHeight);
        var cull = new ScreenSizeCull(fieldOfView, pixels, windowHeight);

        // The radius the camera shows as exactly `pixels` tall at that distance.
        var oneMetre = camera.WorldToScreen(centre, screen)!.Value.Y - camera.WorldToScreen(centre + camera.Transform.Up, screen)!.Value.Y;
        var edge = pixels / oneMetre;

        Assert.False(cull.Hides(centre, edge * 1.05f, eye));
        Assert.True(cull.Hides(centre, edge * 0.95f, eye));
    }

    [Theory]
    [InlineData(0f, 720)]
    [InlineData(3f, 0)]
    public void A_cull_of_nothing_keeps_even_a_speck_on_the_horizon(float pixels, int windowHeight)
    {
        var cull = new ScreenSizeCull(55f, pixels, windowHeight);

        Assert.False(cull.Hides(new Vector3(0, 0, 5000), 0.001f, Vector3.Zero));
        Assert.False(default(ScreenSizeCull).Hides(new Vector3(0, 0, 5000), 0.001f, Vector3.Zero));
    }
}
