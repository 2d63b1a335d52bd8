using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// A player at the keyboard: steers with A/D towards a point and holds W, easing off in sharp turns,
/// until the tractor is within <c>radius</c> of it (or <c>until</c> holds). No stopping: the route
/// flows on to the next point.
/// </summary>
public sealed class CargoBot
{
    private readonly HeadlessGame _g;

    public CargoBot(HeadlessGame g) => _g = g;

    /// <summary>Drives through <paramref name="goal"/> (world x, z); false if it took longer than <paramref name="maxSeconds"/>.</summary>
    public bool Through(Rigidbody tractor, Vector2 goal, float radius, double maxSeconds, Func<bool>? until = null)
    {
        var keys = _g.Input;
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (until?.Invoke() == true) return true;
            var p = tractor.Transform.Position;
            var to = goal - new Vector2(p.X, p.Z);
            if (until is null && to.Length() < radius) return true;
            var bearing = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            var error = (bearing - tractor.Heading + 540f) % 360f - 180f;
            Hold(Key.D, error > 3f);
            Hold(Key.A, error < -3f);
            // In a sharp turn, roll slowly; otherwise go.
            var speed = tractor.Velocity.Length();
            var sharp = MathF.Abs(error) > 35f;
            Hold(Key.W, !sharp || speed < 3f);
            Hold(Key.S, sharp && speed > 6f);
            _g.Frame();
        }

        return until?.Invoke() == true;
    }

    /// <summary>Lets go of every key.</summary>
    public void Release() => _g.Input.ReleaseAll();

    private void Hold(Key key, bool down)
    {
        if (down) _g.Input.KeyDown(key);
        else _g.Input.KeyUp(key);
    }
}
