using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Menus;

/// <summary>Lights a choice button in the quality buttons' lime while its choice is the one in force.</summary>
public sealed class ChoiceLight : Component, IUpdate
{
    /// <summary>Whether this button's choice is in force.</summary>
    public Func<bool> IsOn = () => false;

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
        if (_image is not null) _image.Color = IsOn() ? GraphicsDP.Highlight : _ownColor;
    }
}
