using Furrow.Engine.Scenes;

namespace Furrow.Game.Ui;

/// <summary>
/// Keeps each of <see cref="Targets"/> showing exactly while <see cref="Source"/> shows (a chore's
/// pieces that belong with a figure or a panel), or, with <see cref="Invert"/>, exactly while it does not.
/// </summary>
public sealed class ShowWith : Component, IUpdate
{
    public GameObject? Source;

    public List<GameObject> Targets = new();

    /// <summary>Whether the targets show while the source is away instead.</summary>
    public bool Invert;

    public void Update()
    {
        var on = Source is { ActiveInHierarchy: true } != Invert;
        foreach (var t in Targets)
        {
            if (t.ActiveSelf != on) t.SetActive(on);
        }
    }
}
