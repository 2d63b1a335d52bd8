using Furrow.Engine.Hosting;

namespace Furrow.Game.Ambience;

/// <summary>
/// The pointer shows on every scene unless the scene's fixed camera (<see cref="PlayerCamera1"/>)
/// says otherwise: a level that hid it does not leave the menus after it without one.
/// </summary>
public static class PointerRule
{
    public static void Install(GameHost host) =>
        host.Scenes.SceneSwitched += scene =>
        {
            // A scene with the fixed camera sets the pointer itself when it starts.
            if (scene.FindFirst<PlayerCamera1>() is null) host.App.CursorVisible = true;
        };
}
