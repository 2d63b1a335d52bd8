using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Options;

/// <summary>
/// A control-scheme button of the menu's settings: lit in the quality buttons' lime while its scheme
/// is the one in force (the player's remembered choice, else what the driving uses now).
/// </summary>
public sealed class ControlChoiceButton : Component, IUpdate
{
    /// <summary>The scheme this button stands for.</summary>
    public ControlMode Mode;

    private Image? _image;
    private Color _ownColor;

    /// <inheritdoc />
    protected override void Awake()
    {
        _image = GameObject.GetComponent<Button>()?.TargetGraphic;
        _ownColor = _image?.Color ?? Color.White;
    }

    /// <summary>Paints the button each frame, so the light follows a choice made anywhere.</summary>
    public void Update()
    {
        if (_image is null) return;
        var inForce = PlayerChoices.Control(Store) ?? GameServices.Driving(Host).ControlMode;
        _image.Color = inForce == Mode ? GraphicsDP.Highlight : _ownColor;
    }
}
