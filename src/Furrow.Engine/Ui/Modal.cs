using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>
/// Marks a message or dialog laid over the rest of the interface. While one shows, the keyboard stays
/// inside it: Tab and the arrows move only among its controls, its first button takes the focus so
/// that Enter presses it, and the back key (Escape) runs <see cref="Cancel"/> and nothing else.
/// </summary>
public sealed class Modal : Component
{
    /// <summary>What the back key does while the dialog shows (usually: close it); null leaves the key alone.</summary>
    public Action? Cancel;

    /// <summary>
    /// Whether the dialog takes every key while it is the top one (a prompt waiting for the key to bind):
    /// the interface moves no focus and presses nothing, and the keyboard counts as used by the interface.
    /// </summary>
    public bool HoldsEveryKey;

    /// <summary>Called by the UI when the back key is pressed while this dialog is the top one.</summary>
    internal void RunCancel()
    {
        try { Cancel?.Invoke(); }
        catch (Exception e) { Scene.Lifecycle.Report(this, "Cancel", e); }
    }
}
