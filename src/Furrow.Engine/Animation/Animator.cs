using Furrow.Engine.Scenes;

namespace Furrow.Engine.Animation;

/// <summary>
/// Named parameters that scripts set and pose drivers (such as <see cref="WalkCycle"/>) read: boolean
/// values by name ("walk"). Disabled, the pose drivers reading it hold their pose.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>How fast the driven animations play against game time (1 is normal).</summary>
    public float speed = 1f;

    /// <summary>Sets a boolean parameter; called by scripts whenever the state changes (or every step, it is cheap).</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A boolean parameter's value; one never set reads false.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>A copy has its own parameters, with the same values.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (Animator)base.CloneForCopy();
        copy._bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        return copy;
    }
}
