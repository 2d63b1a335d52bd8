using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>
/// A level's background music: pause, resume and step through the playlist (it does not wrap), with
/// the play and stop buttons showing which one does something now, and for the older controller a
/// music panel that opens and closes. The position starts at the first clip with every scene.
/// </summary>
public sealed class MusicPlayer
{
    private readonly AudioSource? _source;
    private readonly List<AudioClip> _playlist;
    private readonly GameObject? _stopButton;
    private readonly GameObject? _playButton;
    private readonly GameObject? _panel;

    /// <summary>The player for a level's source, playlist and buttons; <paramref name="panel"/> only where "music" opens a panel.</summary>
    public MusicPlayer(AudioSource? source, List<AudioClip> playlist, GameObject? stopButton, GameObject? playButton, GameObject? panel)
    {
        _source = source;
        _playlist = playlist;
        _stopButton = stopButton;
        _playButton = playButton;
        _panel = panel;
    }

    /// <summary>The playlist position of the clip last chosen.</summary>
    public int Index { get; private set; }

    /// <summary>Runs one of the music buttons' commands; a string that names none does nothing.</summary>
    public void Command(string button)
    {
        switch (button)
        {
            case "music" when _panel is not null:
                _panel.SetActive(!_panel.ActiveInHierarchy);
                break;
            case "musicpuse":
                _source?.Stop();
                ShowPlaying(false);
                break;
            case "musicresume":
                _source?.Play();
                ShowPlaying(true);
                break;
            case "nextmusic":
                SkipShowsPlaying();
                if (Index + 1 != _playlist.Count) Play(Index + 1);
                break;
            case "previousmusic":
                SkipShowsPlaying();
                if (Index != 0) Play(Index - 1);
                break;
        }
    }

    private void ShowPlaying(bool playing)
    {
        _stopButton?.SetActive(!playing);
        _playButton?.SetActive(playing);
    }

    // The level players show their pause button on a skip; the older controller's panel leaves them be.
    private void SkipShowsPlaying()
    {
        if (_panel is null) ShowPlaying(true);
    }

    private void Play(int i)
    {
        Index = i;
        if (_source is null) return;
        _source.Clip = _playlist[i];
        _source.Play();
    }
}
