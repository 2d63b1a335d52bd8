using Furrow.Engine.Hosting;
using Furrow.Engine.Ui;
using Furrow.Game.Menus;

namespace Furrow.Game.Tests.Menus;

/// <summary>Helpers that drive the menu as a player does: press what is on screen, see what shows.</summary>
internal static class MenuWalk
{
    public static MySelection Menu(HeadlessGame g) => g.Scene.FindFirst<MySelection>()!;

    /// <summary>The index of the menu panel showing (-1 when none).</summary>
    public static int ShownPanel(HeadlessGame g) => Menu(g).Panel.FindIndex(p => p.ActiveSelf);

    /// <summary>Every button showing on screen, greyed-out ones included, in the scene's order.</summary>
    public static List<Button> ButtonsShowing(HeadlessGame g) =>
        g.Scene.FindAll<Button>().Where(b => b.GameObject.ActiveInHierarchy && b.Enabled).ToList();

    /// <summary>Presses and releases the pointer on <paramref name="b"/>, as a player's click.</summary>
    public static void ClickOn(HeadlessGame g, Button b)
    {
        g.Input.Pointer = b.GameObject.GetComponent<UiRect>()!.ScreenBox.Center;
        g.Frame();
        g.Input.PointerDown();
        g.Frame();
        g.Input.PointerUp();
        g.Frame();
    }
}
