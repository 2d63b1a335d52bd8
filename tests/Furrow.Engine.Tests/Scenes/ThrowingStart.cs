using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Scenes;

/// <summary>A component whose Start fails; it counts its updates.</summary>
internal sealed class ThrowingStart : Component, IUpdate
{
    public int Updates;

    public void Update() => Updates++;

    protected internal override void Start() => throw new InvalidOperationException("no fuel");
}
