using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>Counts its steps; a bare component to start routines and delayed calls on.</summary>
internal sealed class Counter : Component, IUpdate, IFixedUpdate
{
    public int Updates;
    public int FixedUpdates;

    /// <summary>Runs inside Update, after it is counted.</summary>
    public Action? OnUpdate;

    public void Update()
    {
        Updates++;
        OnUpdate?.Invoke();
    }

    public void FixedUpdate() => FixedUpdates++;
}
