using System.Globalization;
using Furrow.Desktop.RendererTest;
using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Platform;
using Furrow.Engine.Raylib.Audio;
using Furrow.Engine.Raylib.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Settings;
using Furrow.Game.Flow;
using Furrow.Game;

namespace Furrow.Desktop;

/// <summary>One run of the game in its window, from opening the window to the exit code.</summary>
internal sealed class DesktopSession
{
    private readonly LaunchOptions _options;
    private readonly string _dataDir;
    /// <summary>
    /// Program creates and disposes this log; here it is written to, and its ErrorCount helps
    /// decide the exit code.
    /// </summary>
    private readonly FileLog _log;
    private readonly CrashReporter _crash;

    public DesktopSession(LaunchOptions options, string dataDir, FileLog log, CrashReporter crash)
    {
        _options = options;
        _dataDir = dataDir;
        _log = log;
        _crash = crash;
    }

    /// <summary>Plays the game; returns the process's exit code.</summary>
    public int Run()
    {
        // The command line read and checked the script before any window opened.
        var script = _options.Script;

        var catalogue = _options.RendererTest ? RendererTestScene.Catalogue() : FurrowGame.Catalogue();
        var startIndex = 0;
        if (_options.Scene is { } sceneName)
        {
            startIndex = catalogue.IndexOf(sceneName);
            if (startIndex < 0)
            {
                _log.Error($"No scene '{sceneName}' in the build; the scenes are: {string.Join(", ", catalogue.Names)}.");
                return 2;
            }
        }

        var store = new SettingsStore(DataPaths.SettingsFile(_dataDir), _log);

        // A crash saves the player's progress before it writes its report.
        _crash.Store = store;
        // The window opens at the player's stored size and smoothing unless the command line chose them.
        var size = _options.WindowChosen ? _options.Window : DisplayOptions.StoredSize(store, null) ?? _options.Window;
        var smoothing = _options.Multisampling ?? DisplayOptions.Multisampling(store, null);
        using var window = new RaylibWindowHost(FurrowGame.Title, _log, size.Width, size.Height) { Multisampling = smoothing };
        window.Open();

        GameHost? host = null;
        var audio = AudioBackendFactory.Create(_log, () => host?.Clock.UnscaledTime ?? 0);
        try
        {
            var memoryMB = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
            var app = new AppServices(_log, FurrowGame.Identifier, memoryMB, SystemUrlOpener.Open);

            // While a script plays, the game's input comes from it, not from the window.
            var scripted = script is null ? null : new ScriptedInput { ScreenSize = window.ScreenSize };
            host = new GameHost(catalogue, store, _log, scripted ?? (IInputSource)window.Input, audio, app);
            if (!_options.RendererTest) FurrowGame.Configure(host);
            // A level builds for up to 10 ms a frame: quick to load, and the loading bar still moves every frame.
            host.Scenes.SliceBudget = TimeSpan.FromMilliseconds(10);
            // Then, in the same budget, its meshes and textures go up to the graphics card before the
            // switch, so its first frame only draws.
            host.Scenes.Prepare = (scene, budget) => window.Renderer.Preload(scene, budget);
            var loads = new LoadWatch(host, _log);
            if (_options.WindowChosen)
            {
                // For this run only: the stored size stays as the player left it.
                app.Display.Width = _options.Window.Width;
                app.Display.Height = _options.Window.Height;
            }
            if (_options.Quality is { } quality)
            {
                // The command line's quality holds for this run, over the stored choice.
                GameServices.Choices(host).SessionQuality = quality;
                app.QualityLevel = quality;
            }
            if (_options.Autopilot) GameServices.Driving(host).Autopilot = true;

            var runner = scripted is null ? null : new ScriptRunner(host, scripted, script!);
            if (runner is not null) runner.ScreenshotRequested += window.RequestScreenshot;

            _log.Info($"Starting at scene '{catalogue[startIndex].Name}', quality {AppServices.QualityNames[Math.Clamp(app.QualityLevel, 0, 2)]}.");
            host.Start(startIndex);
            var scriptDone = false;
            var result = window.Run(host, new WindowRunOptions
            {
                MaxFrames = _options.Frames,
                FixedStep = _options.FixedStep,
                MeasureFromFrame = _options.FpsFromFrame,
                Screenshots = _options.Screenshots,
                BeforeFrame = (_, seconds) =>
                {
                    loads.BeforeFrame();
                    if (runner is null || scripted is null) return;
                    scripted.ScreenSize = window.ScreenSize;
                    runner.BeforeFrame(seconds);
                    if (runner.Finished && !scriptDone)
                    {
                        // A script that played out ends the run, as its last command.
                        scriptDone = true;
                        _log.Info("The script has played out.");
                        host.App.Quit();
                    }
                },
            });

            if (_options.IsCheckedRun || _options.RendererTest)
            {
                _log.Info(string.Create(CultureInfo.InvariantCulture, $"frames: {result.Frames}, average fps: {result.AverageFps:0.0}"));
            }

            if (result.SteadyFrames > 0)
            {
                _log.Info(string.Create(CultureInfo.InvariantCulture, $"steady fps: {result.SteadyFps:0.0} over {result.SteadyFrames} frames from frame {_options.FpsFromFrame}"));
                var r = window.Renderer;
                _log.Info(string.Create(CultureInfo.InvariantCulture, $"last frame: {r.DrawnObjects} objects, {r.DrawCalls} draw calls, {r.Triangles} triangles"));
                var cpu = result.SteadyCpu;
                _log.Info(string.Create(CultureInfo.InvariantCulture, $"processor per frame: {cpu.ProcessSeconds * 1000 / result.SteadyFrames:0.00} ms, {cpu.ThreadSeconds * 1000 / result.SteadyFrames:0.00} ms of it on the drawing thread"));
            }

            if (result.BlankScreenshots > 0 || result.FailedScreenshots > 0) return 1;
            if (_options.IsCheckedRun && _log.ErrorCount > 0)
            {
                Console.Error.WriteLine($"{_log.ErrorCount} error(s) were logged; see {Path.Combine(_dataDir, Program.LogFileName)}.");
                return 1;
            }

            return 0;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
