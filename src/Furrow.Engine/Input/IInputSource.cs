namespace Furrow.Engine.Input;

/// <summary>
/// Where input comes from. The desktop fills the frame's state from the window; tests and bots fill
/// it from a script. Called once at the start of every frame.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes this frame's keys, pointer and gamepad into <paramref name="frame"/> (already cleared of last frame's edges).</summary>
    void Sample(InputFrame frame);
}
