using Furrow.Engine.Timing;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>
/// A level's full-screen panels by index (0 failure, 1 pause, 2 win, and the older controller's 3
/// loading and 4 settings): hide them all, or show one and stop the game clock.
/// </summary>
public sealed class PanelSet
{
    private readonly List<GameObject> _panels;
    private readonly GameClock _clock;

    /// <summary>Works on the controller's own list, so panels added to it later are in the set.</summary>
    public PanelSet(List<GameObject> panels, GameClock clock)
    {
        _panels = panels;
        _clock = clock;
    }

    /// <summary>Deactivates every panel, from the first to the last.</summary>
    public void HideAll()
    {
        foreach (var p in _panels) p.SetActive(false);
    }

    /// <summary>Shows panel <paramref name="i"/> (the others stay as they are) and stops the game clock.</summary>
    public void Show(int i)
    {
        _panels[i].SetActive(true);
        _clock.TimeScale = 0f;
    }

    /// <summary>Whether any panel is up.</summary>
    public bool AnyShown()
    {
        foreach (var p in _panels)
        {
            if (p.ActiveSelf) return true;
        }

        return false;
    }

    /// <summary>Whether panel <paramref name="i"/> is the only one up.</summary>
    public bool OnlyShown(int i)
    {
        if (i >= _panels.Count || !_panels[i].ActiveSelf) return false;
        foreach (var p in _panels)
        {
            if (p.ActiveSelf && p != _panels[i]) return false;
        }

        return true;
    }
}
