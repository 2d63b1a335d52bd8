using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ambience;

/// <summary>Shows a list of lines on a label in turn (loading-screen tips), one every few seconds of game time.</summary>
public sealed class TextCycler : Component, IUpdate
{
    public Label? Target;
    public string[] Lines = [];
    public float Seconds = 2.5f;
    private float _t;
    private int _i;

    protected override void Start()
    {
        if (Target is not null && Lines.Length > 0) Target.Text = Lines[0];
    }

    public void Update()
    {
        if (Target is null || Lines.Length == 0) return;
        _t += Clock.DeltaTime;
        if (_t < Seconds) return;
        _t -= Seconds;
        _i = (_i + 1) % Lines.Length;
        Target.Text = Lines[_i];
    }
}
