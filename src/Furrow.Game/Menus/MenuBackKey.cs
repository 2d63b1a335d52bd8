using Furrow.Engine.Input;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Menus;

/// <summary>
/// Escape (or a pad's back button) in the menu: goes back one panel, and on the title panel asks
/// whether to quit. Loading panels have no way back.
/// </summary>
public sealed class MenuBackKey : Component, IUpdate
{
    public MySelection? Menu;

    /// <summary>In <see cref="BackTo"/>: Escape on this panel leaves the menu through <see cref="Leave"/>.</summary>
    public const int LeaveMenu = -2;

    /// <summary>For each panel index, the panel Escape returns to (-1: none; <see cref="LeaveMenu"/>: leave).</summary>
    public int[] BackTo = [];

    /// <summary>What leaving the menu does (a menu that sits under another one goes back to it).</summary>
    public Action? Leave;

    public void Update()
    {
        if (Menu is null || !Input.WasPressed(InputAction.Back) || Input.KeyboardCapturedByUi) return;
        for (var i = 0; i < Menu.Panel.Count; i++)
        {
            if (!Menu.Panel[i].ActiveSelf) continue;
            var target = i < BackTo.Length ? BackTo[i] : -1;
            if (target >= 0) Menu.ButtonFunction(target);
            else if (target == LeaveMenu) Leave?.Invoke();
            return;
        }
    }
}
