using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// A level's options: the driving control scheme with its two buttons, the level side's sound, and
/// the graphics quality and view distance that follow the machine's memory, with the player's own
/// latest choices winning over what the level would pick by itself.
/// </summary>
public sealed class LevelOptions
{
    private readonly GameHost _host;
    private readonly GameObject? _steeringButton;
    private readonly GameObject? _touchButton;

    /// <summary>The options of a level on <paramref name="host"/>; the buttons show the scheme a press switches to.</summary>
    public LevelOptions(GameHost host, GameObject? steeringButton, GameObject? touchButton)
    {
        _host = host;
        _steeringButton = steeringButton;
        _touchButton = touchButton;
    }

    /// <summary>Stores <paramref name="num"/> as the control scheme and applies it (1 touch buttons, anything else the wheel).</summary>
    public void StoreControl(int num)
    {
        _host.Settings.SetInt(StoreKeys.Control, num);
        ApplyStoredControl();
        PlayerChoices.RememberControl(_host.Settings, GameServices.Driving(_host).ControlMode);
    }

    /// <summary>Applies the stored scheme to the driving and the two buttons.</summary>
    public void ApplyStoredControl() => Show(_host.Settings.GetInt(StoreKeys.Control) == 1 ? ControlMode.TouchButtons : ControlMode.SteeringWheel);

    /// <summary>Sets the scheme for this scene only: 0 wheel, 1 buttons, 2 tilt; other values do nothing.</summary>
    public void SceneControl(int c)
    {
        var mode = c switch
        {
            0 => ControlMode.SteeringWheel,
            1 => ControlMode.TouchButtons,
            2 => ControlMode.Tilt,
            _ => (ControlMode?)null,
        };
        if (mode is not { } m) return;
        GameServices.Driving(_host).ControlMode = m;
        PlayerChoices.RememberControl(_host.Settings, m);
    }

    /// <summary>Applies the level side's "Sound": 1 mutes, anything else is full volume.</summary>
    public void ApplySound() => _host.Audio.MasterVolume = Muted ? 0f : 1f;

    /// <summary>Full volume again unless the level side's "Sound" says muted.</summary>
    public void RestoreVolume()
    {
        if (!Muted) _host.Audio.MasterVolume = 1f;
    }

    /// <summary>Whether the level side's "Sound" is 1 (muted).</summary>
    public bool Muted => _host.Settings.GetInt(StoreKeys.Sound) == 1;

    /// <summary>Chooses the quality level by memory: below 2500 MB Low, below 5000 MB Medium, else High; logs the tier when asked.</summary>
    public void QualityByMemory(bool log)
    {
        var mb = _host.App.SystemMemoryMB;
        var level = mb < 2500 ? 0 : mb < 5000 ? 1 : 2;
        _host.App.QualityLevel = level;
        if (log) _host.Log.Info((level + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sets <paramref name="camera"/>'s far clipping distance by memory: 70 m up to 2048 MB, else 130 m.</summary>
    public void ViewDistanceByMemory(Camera? camera)
    {
        if (camera is not null) camera.FarClip = _host.App.SystemMemoryMB <= 2048 ? 70f : 130f;
    }

    /// <summary>The player's own latest control and quality choices, where there are any, win over the level's.</summary>
    public void ApplyPlayerChoices()
    {
        ApplyPlayerControl();
        if (GameServices.Choices(_host).Quality(_host.Settings) is { } quality) _host.App.QualityLevel = quality;
    }

    /// <summary>The player's own latest control choice, where there is one, wins over the level's.</summary>
    public void ApplyPlayerControl()
    {
        if (PlayerChoices.Control(_host.Settings) is { } mode) Show(mode);
    }

    private void Show(ControlMode mode)
    {
        var touch = mode == ControlMode.TouchButtons;
        _steeringButton?.SetActive(touch);
        _touchButton?.SetActive(!touch);
        GameServices.Driving(_host).ControlMode = mode;
    }
}
