using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>E (or the pad's top button) hitches the nearby trolley to the tractor, or unhitches it; a prompt says when it can.</summary>
public sealed class HitchOnInteract : Component, IUpdate
{
    public Hitch? Hitch;
    public Hitchable? Item;
    public Label? Prompt;

    public void Update()
    {
        if (Hitch is null || Item is null) return;
        var attached = Hitch.Attached == Item;
        var inReach = !attached && Hitch.InReach(Item);
        if (Prompt is not null) Prompt.Text = attached ? "E: unhitch the trolley" : inReach ? "E: hitch the trolley" : "";
        if (!Input.WasPressed(InputAction.Interact)) return;
        if (attached)
        {
            Hitch.Detach();
            Subtitles.Say(GameObject, "Trolley unhitched");
        }
        else if (inReach)
        {
            Hitch.Attach(Item);
            Hitch.GameObject.GetComponent<EngineSound>()?.Clunk();
            Subtitles.Say(GameObject, "Trolley hitched");
        }
    }
}
