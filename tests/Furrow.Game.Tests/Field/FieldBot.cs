using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Tests.Field;

/// <summary>
/// A quick, exact player at the keyboard (W/A/D/S only) working a field in passes: up a column on its
/// centre line, a headland turn the way tractor drivers make it (forward a quarter turn, straight back
/// as far as the next column needs, forward a quarter turn into it), down the next column.
/// </summary>
public sealed class FieldBot
{
    /// <summary>How far past a column's end the implement goes before the turn, metres.</summary>
    public const float Overrun = 1.5f;

    /// <summary>The speed the turns are made at, m/s.</summary>
    public const float TurnSpeed = 3f;

    private readonly HeadlessGame _g;
    private readonly Rigidbody _vehicle;
    private readonly Transform _implement;
    private int _framesLeft;

    /// <summary>One column to work: its centre line's x and the z it runs from and to (world metres).</summary>
    public readonly record struct Pass(float X, float From, float To)
    {
        /// <summary>The heading of the pass, degrees (0 is +z).</summary>
        public float Heading => To > From ? 0f : 180f;
    }

    public FieldBot(HeadlessGame g, Rigidbody vehicle, GameObject implement)
    {
        _g = g;
        _vehicle = vehicle;
        _implement = implement.Transform;
    }

    /// <summary>Works the passes in order with a headland turn between each two; stops early once <paramref name="done"/> holds. False on a timeout.</summary>
    public bool Work(IReadOnlyList<Pass> passes, Func<bool> done, double maxSeconds)
    {
        _framesLeft = (int)(maxSeconds * 60);
        for (var i = 0; i < passes.Count; i++)
        {
            if (!Drive(passes[i], i + 1 < passes.Count, done)) return done();
            if (i + 1 < passes.Count && !Turn(passes[i], passes[i + 1], done)) return done();
        }

        Release();
        return done();
    }

    /// <summary>Up (or down) one column along its centre line until the implement is past its far end.</summary>
    private bool Drive(Pass pass, bool slowAtEnd, Func<bool> done)
    {
        var dir = MathF.Sign(pass.To - pass.From);
        while (!done() && _framesLeft-- > 0)
        {
            var p = _vehicle.Transform.Position;
            var past = (_implement.Position.Z - pass.To) * dir;
            if (past > Overrun) return true;
            var aim = new Vector2(pass.X, p.Z + dir * 5f);
            Steer(Bearing(aim) - _vehicle.Heading, 1.5f);
            var speed = _vehicle.Velocity.Length();
            // Slow for the turn over the last few metres, so the tines still cover the last strip.
            var slow = slowAtEnd && past > -6f && speed > TurnSpeed;
            Hold(Key.W, !slow);
            Hold(Key.S, slow && speed > TurnSpeed + 1f);
            _g.Frame();
        }

        return false;
    }

    /// <summary>The headland turn from the end of <paramref name="from"/> into the start of <paramref name="to"/>.</summary>
    private bool Turn(Pass from, Pass to, Func<bool> done)
    {
        var side = MathF.Sign(to.X - from.X) * (from.Heading == 0f ? 1f : -1f); // +1 turns right
        var across = from.Heading + side * 90f;
        var startX = _vehicle.Transform.Position.X;
        // Forward a quarter turn towards the next column.
        if (!Until(() => Off(across) * side > -8f, () => Controls(forward: true, steer: side), done)) return false;
        var swing = MathF.Abs(_vehicle.Transform.Position.X - startX);
        // Straight, forward or back, to where a quarter turn the same size lands on the next column.
        var stand = to.X - MathF.Sign(to.X - from.X) * swing;
        var ahead = MathF.Sign(to.X - from.X) * (stand - _vehicle.Transform.Position.X) > 0;
        if (!Until(() => ahead ? (stand - _vehicle.Transform.Position.X) * MathF.Sign(to.X - from.X) < 0.3f : (_vehicle.Transform.Position.X - stand) * MathF.Sign(to.X - from.X) < 0.3f,
                () =>
                {
                    Steer(across - _vehicle.Heading, 2f, reverse: !ahead);
                    Hold(Key.W, ahead);
                    Hold(Key.S, !ahead);
                }, done)) return false;
        // Forward a quarter turn into the next column.
        return Until(() => MathF.Abs(Off(to.Heading)) < 12f, () => Controls(forward: true, steer: side), done);
    }

    /// <summary>Runs <paramref name="step"/> a frame at a time until <paramref name="reached"/> holds.</summary>
    private bool Until(Func<bool> reached, Action step, Func<bool> done)
    {
        while (!done() && _framesLeft-- > 0)
        {
            if (reached()) return true;
            step();
            _g.Frame();
        }

        return false;
    }

    /// <summary>Turning speed with the wheels at full lock the way of <paramref name="steer"/> (+1 right).</summary>
    private void Controls(bool forward, float steer)
    {
        var speed = _vehicle.Velocity.Length();
        Hold(Key.D, steer > 0);
        Hold(Key.A, steer < 0);
        var backing = Vector3.Dot(_vehicle.Velocity, _vehicle.Transform.Forward) < -0.2f;
        Hold(Key.W, forward && (backing || speed < TurnSpeed));
        Hold(Key.S, forward && !backing && speed > TurnSpeed + 1.5f);
    }

    /// <summary>A/D towards a heading <paramref name="error"/> degrees off (the other way round when backing).</summary>
    private void Steer(float error, float deadBand, bool reverse = false)
    {
        error = (error + 540f) % 360f - 180f;
        if (reverse) error = -error;
        Hold(Key.D, error > deadBand);
        Hold(Key.A, error < -deadBand);
    }

    /// <summary>How far the heading is off <paramref name="heading"/>, degrees (-180..180).</summary>
    private float Off(float heading) => (_vehicle.Heading - heading + 540f) % 360f - 180f;

    private float Bearing(Vector2 to)
    {
        var p = _vehicle.Transform.Position;
        return MathF.Atan2(to.X - p.X, to.Y - p.Z) * 180f / MathF.PI;
    }

    /// <summary>Lets go of every key.</summary>
    public void Release() => _g.Input.ReleaseAll();

    private void Hold(Key key, bool down)
    {
        if (down) _g.Input.KeyDown(key);
        else _g.Input.KeyUp(key);
    }
}
