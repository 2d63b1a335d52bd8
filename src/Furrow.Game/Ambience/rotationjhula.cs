using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>Turns its object once a second of game time about its own z axis (a swing's wheel, a fan).</summary>
#pragma warning disable CS8981 // the spinner keeps the name the scenes know it by
public sealed class rotationjhula : Component, IUpdate
#pragma warning restore CS8981
{
    public void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 360f * Clock.DeltaTime * MathF.PI / 180f);
}
