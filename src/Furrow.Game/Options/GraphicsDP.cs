using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;

namespace Furrow.Game.Options;

/// <summary>
/// One of the three graphics quality buttons. Pressing it sets its quality level; every frame it
/// paints itself lime green while its level is the one in force, whoever set it.
/// </summary>
public sealed class GraphicsDP : Component, IUpdate
{
    /// <summary>The quality levels, by the engine's index.</summary>
    public enum graphicsLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>The colour of the button of the level in force.</summary>
    public static readonly Color Highlight = new(0.667f, 1f, 0f, 1f);

    /// <summary>The quality level this button stands for.</summary>
    public graphicsLevel _graphicsLevel;

    private Button? button;
    private Color defButtonColor;

    /// <inheritdoc />
    protected override void Awake()
    {
        button = GameObject.GetComponent<Button>();
        defButtonColor = button?.TargetGraphic?.Color ?? Color.White;
    }

    /// <summary>Sets the engine's quality level to this button's; a level outside Low..High does nothing.</summary>
    public void OnClick()
    {
        var level = (int)_graphicsLevel;
        if (level is < 0 or > 2) return;
        App.QualityLevel = level;
        // Kept under the game's own key, so the levels can honour the choice.
        GameServices.Choices(Host).RememberQuality(Store, level);
    }

    public void Update()
    {
        var image = button?.TargetGraphic;
        if (image is null) return;
        image.Color = defButtonColor;
        var current = App.QualityLevel;
        if ((current == 0 && _graphicsLevel == graphicsLevel.Low)
            || (current == 1 && _graphicsLevel == graphicsLevel.Medium)
            || (current == 2 && _graphicsLevel == graphicsLevel.High))
        {
            image.Color = Highlight;
        }
    }
}
