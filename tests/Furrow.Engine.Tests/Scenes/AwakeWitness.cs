using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

/// <summary>Notes, as it wakes, what of its object's surroundings is already in place.</summary>
internal sealed class AwakeWitness : Component
{
    public AwakeWitness(EventLog seen) => Seen = seen;

    public EventLog Seen;

    protected internal override void Awake()
    {
        var parent = Transform.Parent?.GameObject;
        var parentPart = parent is null ? "top" : $"parent has {parent.Components.Count}";
        Seen.Add($"{GameObject.Name}: {parentPart}, subtree has {GameObject.GetComponentsInChildren<Component>().Count}");
    }
}
