using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;

namespace Furrow.Game.Missions;

/// <summary>
/// A slow gear on the low-gear key (Q and the pad's Select unless remapped): while the mode says it can be used, the key
/// holds the driven vehicle back through the level's own operation and gives full speed back the next
/// time. The hint on the HUD says which gear is in, and shows only while the gear can be changed.
/// </summary>
public abstract class SlowGear : Component, IUpdate
{
    /// <summary>The HUD line that names the gear.</summary>
    public Label? Hint;

    /// <summary>Whether the slow gear is in.</summary>
    public bool Slow { get; private set; }

    private BoundText? _normal, _slow;

    /// <summary>What the hint says in full speed, and in the slow gear, "{LowGear}" standing for the key.</summary>
    protected abstract string NormalText { get; }
    protected abstract string SlowText { get; }

    /// <summary>Whether something else has just set the vehicle's speed (a hitch, a chore), so the gear starts over in full speed.</summary>
    protected abstract bool StartsOver { get; }

    /// <summary>Whether the player drives the vehicle now and may change the gear.</summary>
    protected abstract bool Usable();

    /// <summary>Holds the vehicle back (slow) or gives it full speed.</summary>
    protected abstract void Hold(bool slow);

    /// <inheritdoc />
    public void Update()
    {
        if (StartsOver) Slow = false;
        var usable = Usable();
        if (Hint is not null)
        {
            if (Hint.GameObject.ActiveSelf != usable) Hint.GameObject.SetActive(usable);
            var text = Slow ? (_slow ??= new BoundText(SlowText)).For(Input) : (_normal ??= new BoundText(NormalText)).For(Input);
            if (!ReferenceEquals(Hint.Text, text)) Hint.Text = text;
        }

        if (!usable || !Input.WasPressed(InputAction.LowGear)) return;
        Slow = !Slow;
        Hold(Slow);
    }
}
