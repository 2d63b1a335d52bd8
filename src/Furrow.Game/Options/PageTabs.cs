using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// A row of tabs over a stack of pages: pressing a tab shows its page alone and lights the tab. The
/// page last shown stays shown when the panel is opened again in the same scene.
/// </summary>
public sealed class PageTabs : Component
{
    /// <summary>The tabs' buttons, in page order.</summary>
    public readonly List<Button> Tabs = new();

    /// <summary>The pages, in tab order.</summary>
    public readonly List<GameObject> Pages = new();

    /// <summary>The colour of the tab whose page shows.</summary>
    public static readonly Color Lit = GraphicsDP.Highlight;

    private readonly List<Color> _own = new();

    /// <summary>The page showing.</summary>
    public int Shown { get; private set; }

    /// <summary>Adds a tab with its page; the first one added shows.</summary>
    public void Add(Button tab, GameObject page)
    {
        var index = Tabs.Count;
        Tabs.Add(tab);
        Pages.Add(page);
        _own.Add(tab.TargetGraphic?.Color ?? Color.White);
        tab.OnClick.Add(() => Show(index));
        Show(Shown);
    }

    /// <summary>Shows page <paramref name="index"/> and hides the others (an index out of range is ignored).</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= Pages.Count) return;
        Shown = index;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == index);
            if (Tabs[i].TargetGraphic is { } image) image.Color = i == index ? Lit : _own[i];
        }
    }
}
