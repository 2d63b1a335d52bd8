using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Bursts its children outward from the point <see cref="Centre"/> (local) when switched on, lets them
/// tumble down and come to rest on the ground (local height <see cref="Floor"/>), in game time: a ring
/// or a star flying apart as the tractor passes.
/// </summary>
public sealed class Shards : Component, IUpdate
{
    /// <summary>The point the pieces fly away from.</summary>
    public Vector3 Centre;

    /// <summary>Metres per second outward.</summary>
    public float Speed = 6f;

    /// <summary>The local height of the ground the pieces land on.</summary>
    public float Floor = 0.05f;

    private Vector3[] _start = [];
    private Vector3[] _velocity = [];
    private bool[] _landed = [];
    private float _t;

    /// <summary>Every time it is switched on the burst starts afresh from where the pieces were built.</summary>
    protected override void OnEnable()
    {
        var n = Transform.ChildCount;
        if (_start.Length != n)
        {
            _start = new Vector3[n];
            for (var i = 0; i < n; i++) _start[i] = Transform.GetChild(i).LocalPosition;
        }

        _velocity = new Vector3[n];
        _landed = new bool[n];
        var rng = new Random(n);
        for (var i = 0; i < n; i++)
        {
            var away = _start[i] - Centre;
            away = away.LengthSquared() < 1e-4f ? Vector3.UnitY : Vector3.Normalize(away);
            var spread = 0.75f + (float)rng.NextDouble() * 0.5f;
            _velocity[i] = away * Speed * spread + new Vector3(0, 2.5f + (float)rng.NextDouble() * 2f, 0);
            Transform.GetChild(i).LocalPosition = _start[i];
        }

        _t = 0;
    }

    /// <summary>Called every frame: moves the pieces that are still in the air.</summary>
    public void Update()
    {
        _t += Clock.DeltaTime;
        for (var i = 0; i < _velocity.Length && i < Transform.ChildCount; i++)
        {
            if (_landed[i]) continue;
            var p = _start[i] + _velocity[i] * _t + new Vector3(0, -9.8f, 0) * (0.5f * _t * _t);
            var piece = Transform.GetChild(i);
            if (p.Y <= Floor)
            {
                p.Y = Floor;
                _landed[i] = true;
            }

            piece.LocalPosition = p;
            piece.LocalRotation = _landed[i] ? Quaternion.CreateFromYawPitchRoll(i * 0.7f, 0, 0) : Quaternion.CreateFromYawPitchRoll(_t * (3 + i % 4), _t * (2 + i % 3), 0);
        }
    }

    /// <summary>Whether every piece has come to rest.</summary>
    public bool Settled => _landed.Length > 0 && Array.TrueForAll(_landed, l => l);
}
