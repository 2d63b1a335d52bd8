using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;

namespace Furrow.Game.Menus;

/// <summary>
/// One of the On and Off buttons of an accessibility option: pressing it sets the option, and it is lit
/// in the quality buttons' lime while the option stands as it says, so the light follows a choice made
/// anywhere (the menu or a level's settings).
/// </summary>
public sealed class AccessToggle : Component, IUpdate
{
    /// <summary>The option this button sets.</summary>
    public AccessOption Option;

    /// <summary>Whether this is the On button (false: the Off button).</summary>
    public bool On;

    private Image? _image;
    private Color _ownColor;

    /// <inheritdoc />
    protected override void Awake()
    {
        var button = GameObject.GetComponent<Button>();
        _image = button?.TargetGraphic;
        _ownColor = _image?.Color ?? Color.White;
        button?.OnClick.Add(() => AccessOptions.Set(Store, Option, On));
    }

    /// <summary>Paints the button each frame.</summary>
    public void Update()
    {
        if (_image is null) return;
        _image.Color = AccessOptions.IsOn(Store, Option) == On ? GraphicsDP.Highlight : _ownColor;
    }
}
