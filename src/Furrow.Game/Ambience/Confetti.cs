/*
 * Computes each child's position in closed form from the launch velocity and start position that
 * OnEnable records and the time since then, so Update accumulates only the clock.
 */
using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>Throws its children up and lets them tumble down (the finish's celebration), in game time.</summary>
public sealed class Confetti : Component, IUpdate
{
    public float Speed = 7f;
    private Vector3[] _velocity = [];
    private Vector3[] _start = [];
    private float _t;

    protected override void OnEnable()
    {
        var n = Transform.ChildCount;
        _velocity = new Vector3[n];
        _start = new Vector3[n];
        // Seeding with the child count gives the same throw each time for the same number of
        // pieces.
        var rng = new Random(n);
        for (var i = 0; i < n; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var r = 0.3f + (float)rng.NextDouble();
            _velocity[i] = new Vector3(MathF.Cos(a) * r * 2.5f, Speed * (0.7f + (float)rng.NextDouble() * 0.6f), MathF.Sin(a) * r * 2.5f);
            _start[i] = Transform.GetChild(i).LocalPosition;
        }

        _t = 0;
    }

    public void Update()
    {
        _t += Clock.DeltaTime;
        // The second bound guards against children removed since OnEnable; ones added later have
        // no velocity and are left alone.
        for (var i = 0; i < _velocity.Length && i < Transform.ChildCount; i++)
        {
            var v = _velocity[i];
            // Half of 9.8 times t squared: a piece launched at 7 is back at its start height after
            // 7 / 4.9, about 1.43 s.
            var p = _start[i] + v * _t + new Vector3(0, -4.9f, 0) * _t * _t;
            if (p.Y < _start[i].Y) p.Y = _start[i].Y; // settle on the ground
            var c = Transform.GetChild(i);
            c.LocalPosition = p;
            c.LocalRotation = Quaternion.CreateFromYawPitchRoll(_t * (3 + i % 4), _t * (2 + i % 3), 0);
        }
    }
}
