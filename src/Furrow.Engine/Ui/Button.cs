namespace Furrow.Engine.Ui;

/// <summary>A button. Its click actions run when the pointer is pressed and released on it, or Enter is pressed while it has focus.</summary>
public sealed class Button : Selectable
{
    /// <summary>What the button does when clicked, in order (the scene binds these).</summary>
    public readonly List<Action> OnClick = new();

    /// <summary>What happens when the player clicks the button while it is not interactable (say why it is shut).</summary>
    public readonly List<Action> OnRefused = new();

    /// <summary>Runs the click actions, as a click does; nothing happens while not interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        // Copy the count: a handler may bind more actions, which count from the next click.
        var count = OnClick.Count;
        for (var i = 0; i < count; i++)
        {
            try { OnClick[i](); }
            catch (Exception e) { Scene.Lifecycle.Report(this, "OnClick", e); }
        }
    }

    internal override void Submit() => Click();

    internal override void Refuse()
    {
        var count = OnRefused.Count;
        for (var i = 0; i < count; i++)
        {
            try { OnRefused[i](); }
            catch (Exception e) { Scene.Lifecycle.Report(this, "OnRefused", e); }
        }
    }
}
