using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>Keeps its object only in the level it belongs to: anywhere else it switches itself off when first shown.</summary>
public sealed class LevelOnly : Component
{
    /// <summary>The store key of the mode's current level.</summary>
    public string LevelKey = StoreKeys.LevelNocargos;

    /// <summary>The level this object belongs to.</summary>
    public int Level;

    protected override void Awake()
    {
        if (Store.GetInt(LevelKey) != Level) GameObject.SetActive(false);
    }
}
