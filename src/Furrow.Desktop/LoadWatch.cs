using System.Diagnostics;
using System.Globalization;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;

namespace Furrow.Desktop;

/// <summary>
/// Times each asynchronous level load in the window and logs it once the level's first picture is
/// drawn: from the start of the load to the end of that picture's frame, the builder's own time, the
/// frame that switched to the level and the first frame after it (the level's starts and first draw).
/// </summary>
internal sealed class LoadWatch
{
    private readonly GameHost _host;
    private readonly ILog _log;
    private SceneLoadOperation? _op;
    private long _opSeen;
    private long _frameStart;
    private string? _switchedTo;
    private int _framesSinceSwitch;
    private double _switchFrameMs;
    private long _presenting;
    private long _jitMethodsAtStart;
    private TimeSpan _jitTimeAtStart;

    public LoadWatch(GameHost host, ILog log)
    {
        _host = host;
        _log = log;
        // Subscribed before the window's drawing, so this marks the end of the frame's steps.
        host.Presenting += () => _presenting = Stopwatch.GetTimestamp();
        host.Scenes.SceneSwitched += s =>
        {
            if (_op is null || s.Name != _op.SceneName) return;
            _switchedTo = s.Name;
            _framesSinceSwitch = 0;
        };
    }

    /// <summary>Called before every frame of the window.</summary>
    public void BeforeFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var previousMs = _frameStart == 0 ? 0 : Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
        _frameStart = now;
        if (_op is null && _host.Scenes.Pending is { } pending)
        {
            _op = pending;
            _opSeen = now;
            _jitMethodsAtStart = System.Runtime.JitInfo.GetCompiledMethodCount();
            _jitTimeAtStart = System.Runtime.JitInfo.GetCompilationTime();
        }

        if (_op is { IsAbandoned: true }) _op = null;
        if (_switchedTo is null || _op is null) return;
        _framesSinceSwitch++;
        if (_framesSinceSwitch == 1)
        {
            _switchFrameMs = previousMs;
            return;
        }

        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Load of '{_switchedTo}': {Stopwatch.GetElapsedTime(_opSeen, now).TotalMilliseconds:0} ms from its start to its first picture ({_op.BuildTime.TotalMilliseconds:0} ms of building over {_op.BuildFrames} frames, its slowest step {_op.SlowestSlice.TotalMilliseconds:0.0} ms, number {_op.SlowestSliceIndex} of {_op.Slices}; then {_op.PrepareTime.TotalMilliseconds:0} ms of uploading over {_op.PrepareFrames} frames); the switch frame took {_switchFrameMs:0.0} ms, the first frame after it {previousMs:0.0} ms ({Stopwatch.GetElapsedTime(_presenting, now).TotalMilliseconds:0.0} ms of it drawing); the JIT compiled {System.Runtime.JitInfo.GetCompiledMethodCount() - _jitMethodsAtStart} methods in {(System.Runtime.JitInfo.GetCompilationTime() - _jitTimeAtStart).TotalMilliseconds:0} ms of it."));
        _op = null;
        _switchedTo = null;
    }
}
