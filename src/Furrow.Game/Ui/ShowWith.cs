using Furrow.Engine.Scenes;

namespace Furrow.Game.Ui;

/// <summary>Keeps each of <see cref="Targets"/> showing exactly while <see cref="Source"/> shows (a chore's pieces that belong with a figure or a panel).</summary>
public sealed class ShowWith : Component, IUpdate
{
    public GameObject? Source;

    public List<GameObject> Targets = new();

    public void Update()
    {
        var on = Source is { ActiveInHierarchy: true };
        foreach (var t in Targets)
        {
            if (t.ActiveSelf != on) t.SetActive(on);
        }
    }
}
