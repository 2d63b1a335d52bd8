using Furrow.Engine.Scenes;

namespace Furrow.Engine.Routines;

/// <summary>A running timed routine, owned by the component that started it. Keep it to stop the routine early.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait>> Frames = new(2);

    internal Routine(Component owner) => Owner = owner;

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end, was stopped, or its owner went away.</summary>
    public bool IsDone { get; internal set; }

    internal Wait Current;
    internal double WaitStart;
    internal long WaitFrame;
}
