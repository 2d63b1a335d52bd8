using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>
/// Writes "Object.Hook" into a list shared by the whole test for every lifecycle hook it gets,
/// so an order test compares two lists.
/// </summary>
internal class Recorder : Component
{
    public Recorder(EventLog events) => Events = events;

    /// <summary>The list the whole test writes into.</summary>
    public EventLog Events;

    /// <summary>A value the designer set; copies keep it, a fresh scene has the default.</summary>
    public int Value;

    /// <summary>Notes an event under this object's name.</summary>
    public void Note(string what) => Events.Add($"{GameObject.Name}.{what}");

    /// <summary>How often the hook was noted for this object.</summary>
    public int Count(string hook) => Events.Count(e => e == $"{GameObject.Name}.{hook}");

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void Start() => Note("Start");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
