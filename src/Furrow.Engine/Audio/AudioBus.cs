namespace Furrow.Engine.Audio;

/// <summary>The two mixes every source plays on, each with its own volume under the master volume.</summary>
public enum AudioBus
{
    /// <summary>Everything heard in the world and the interface: engines, chimes, clicks, the ambience.</summary>
    Effects,

    /// <summary>The tunes: the menus' random track and the levels' playlists.</summary>
    Music,
}
