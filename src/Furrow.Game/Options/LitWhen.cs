using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// Paints a choice button in the settings' lime while its choice is the one in force, checked every
/// frame so the light follows a choice made anywhere (a key, the other settings panel, the command line).
/// </summary>
public sealed class LitWhen : Component, IUpdate
{
    /// <summary>Whether this button's choice is in force.</summary>
    public required Func<bool> InForce;

    private Image? _image;
    private Color _own;

    /// <inheritdoc />
    protected override void Awake()
    {
        _image = GameObject.GetComponent<Button>()?.TargetGraphic;
        _own = _image?.Color ?? Color.White;
    }

    /// <inheritdoc />
    public void Update()
    {
        if (_image is not null) _image.Color = InForce() ? GraphicsDP.Highlight : _own;
    }
}
