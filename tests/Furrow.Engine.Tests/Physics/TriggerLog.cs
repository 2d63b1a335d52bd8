using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Physics;

/// <summary>Writes "enter Name/Tag" and "exit Name/Tag" for every trigger call its object gets.</summary>
internal sealed class TriggerLog : Component, ITriggerEnter, ITriggerExit
{
    public readonly List<string> Calls = new();

    /// <summary>Runs inside the enter handler, after it is noted.</summary>
    public Action<Collider>? OnEnter;

    public int Enters => Calls.Count(c => c.StartsWith("enter", StringComparison.Ordinal));

    public int Exits => Calls.Count(c => c.StartsWith("exit", StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other)
    {
        Calls.Add($"enter {other.GameObject.Name}/{other.GameObject.Tag}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Calls.Add($"exit {other.GameObject.Name}/{other.GameObject.Tag}");
}
