using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>Builds the small canvases the UI tests click on (1280x720 reference, window 1280x720 unless changed).</summary>
internal static class UiKit
{
    public static GameObject Canvas(Scene s, string name = "Canvas")
    {
        var o = s.Create(name);
        o.AddComponent(new Canvas());
        o.AddComponent(UiRect.Fill());
        return o;
    }

    /// <summary>A button centred at (x, y) reference pixels from the canvas centre that counts its clicks into <paramref name="clicks"/>.</summary>
    public static Button Button(Scene s, GameObject parent, string name, float x, float y, List<string> clicks, bool interactable = true)
    {
        var o = s.Create(name, parent);
        o.AddComponent(UiRect.Centered(x, y, 200, 60));
        o.AddComponent(new Image());
        var b = o.AddComponent(new Button { Interactable = interactable });
        b.OnClick.Add(() => clicks.Add(name));
        return b;
    }

    /// <summary>Where the centre of the named object's box is on the window.</summary>
    public static Vector2 CenterOf(Scene s, string name) => s.Find(name)!.GetComponent<UiRect>()!.ScreenBox.Center;
}
