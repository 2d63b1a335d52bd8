using System.Collections;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>
/// The list of events a whole test writes into. It is an object of its own, not a list field, so a
/// copied recorder keeps writing into the same log (a copy gets its own lists).
/// </summary>
internal sealed class EventLog : IEnumerable<string>
{
    private readonly List<string> _events = new();

    public void Add(string e) => _events.Add(e);

    public void Clear() => _events.Clear();

    public IEnumerator<string> GetEnumerator() => _events.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
