using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Controls;

/// <summary>Keeps a HUD label's key names in step with the bindings (see <see cref="BoundText"/>), so a rebinding shows at once.</summary>
public sealed class BoundLabel : Component, IUpdate
{
    /// <summary>The line, with "{Action}" where a key's name goes.</summary>
    public string Template = "";

    private Label? _label;
    private BoundText? _text;

    /// <summary>Called by a HUD builder: shows <paramref name="template"/> on <paramref name="label"/> with the keys bound now, and keeps it so.</summary>
    public static Label On(Label label, string template)
    {
        label.Text = BoundText.WithDefaults(template);
        label.GameObject.AddComponent(new BoundLabel { Template = template });
        return label;
    }

    /// <inheritdoc />
    protected override void Awake() => _label = GameObject.GetComponent<Label>();

    /// <summary>Writes the line again when the bindings changed.</summary>
    public void Update()
    {
        if (_label is null) return;
        _text ??= new BoundText(Template);
        var t = _text.For(Input);
        if (!ReferenceEquals(_label.Text, t)) _label.Text = t;
    }
}
