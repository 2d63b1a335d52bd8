using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Fixtures;

/// <summary>A <see cref="Recorder"/> that also takes every per-frame step, with an optional action in Update and LateUpdate.</summary>
internal sealed class StepRecorder : Recorder, IUpdate, ILateUpdate, IFixedUpdate
{
    public StepRecorder(EventLog events) : base(events) { }

    public Action? OnUpdate;
    public Action? OnLateUpdate;

    public void FixedUpdate() => Note("FixedUpdate");

    public void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }

    public void LateUpdate()
    {
        Note("LateUpdate");
        OnLateUpdate?.Invoke();
    }
}
