using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Game.Menus;

/// <summary>
/// The stars on a level button of a level list: the level's best, read from the store each time the
/// list shows; empty for a level never won.
/// </summary>
public sealed class LevelStarsLabel : Component
{
    public Label? Target;
    public GameMode Mode;
    public int Level;

    /// <summary>The best stars shown now (0 for none).</summary>
    public int Shown { get; private set; }

    protected override void OnEnable()
    {
        if (Target is null) return;
        Shown = LevelStarRecord.Best(Store, Log, Mode, Level);
        Target.Text = Shown > 0 ? StarMarks.Row(Shown) : "";
    }
}
