using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Controls;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>The interact key (E or the pad's top button unless remapped) hitches the nearby trolley to the tractor, or unhitches it; a prompt says when it can.</summary>
public sealed class HitchOnInteract : Component, IUpdate
{
    public Hitch? Hitch;
    public Hitchable? Item;
    public Label? Prompt;

    private readonly BoundText _unhitch = new("{Interact}: unhitch the trolley"), _hitch = new("{Interact}: hitch the trolley");

    public void Update()
    {
        if (Hitch is null || Item is null) return;
        var attached = Hitch.Attached == Item;
        var inReach = !attached && Hitch.InReach(Item);
        if (Prompt is not null) Prompt.Text = attached ? _unhitch.For(Input) : inReach ? _hitch.For(Input) : "";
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
