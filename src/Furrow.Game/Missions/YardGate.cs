using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>
/// A yard's gate that shuts behind the player's tractor. It sits on a trigger inside the yard, placed
/// so that a tractor reaching it has its tail past the gateway: at the first touch of the player's
/// tractor the bar across the gateway turns solid at once and the leaves' swing starts (the leaves
/// stand open and their swing carries them shut), and the gate stays shut. Anything else touching
/// the trigger leaves it open.
/// </summary>
public sealed class YardGate : Component, ITriggerEnter
{
    /// <summary>The controller of the leaves' swing, disabled while the gate stands open.</summary>
    public Animator? swing;

    /// <summary>The collider across the gateway, off while the gate stands open.</summary>
    public Collider? bar;

    /// <summary>Whether the gate has been shut.</summary>
    public bool IsShut { get; private set; }

    /// <summary>Called when a body enters the trigger: the player's tractor shuts the gate behind it.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (IsShut || !PlayerTag.Is(other)) return;
        IsShut = true;
        if (bar is not null) bar.Enabled = true;
        if (swing is not null) swing.Enabled = true;
    }
}
