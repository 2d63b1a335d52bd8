namespace Furrow.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. The new scene is built a slice at a time (as many slices a frame as
/// <see cref="SceneManager.SliceBudget"/> allows) while <see cref="Progress"/>
/// goes from 0 to 0.9; it then holds at 0.9 until <see cref="AllowSceneActivation"/> is set, switches
/// at the end of that frame, and reports <see cref="IsDone"/> with a progress of 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int buildIndex, bool allowActivation)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        AllowSceneActivation = allowActivation;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Its build index.</summary>
    public int BuildIndex { get; }

    /// <summary>0 to 0.9 while the scene is built, exactly 0.9 while it waits for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Set to let the prepared scene replace the current one.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>True once the new scene has been switched to.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when a newer load replaced this one before it finished.</summary>
    public bool IsAbandoned { get; internal set; }

    /// <summary>Time spent in the scene's builder so far (the work itself, not the frames around it).</summary>
    public TimeSpan BuildTime { get; internal set; }

    /// <summary>Frames in which the builder ran.</summary>
    public int BuildFrames { get; internal set; }

    /// <summary>Builder steps run so far (the last one, which finds the builder finished, included).</summary>
    public int Slices { get; private set; }

    /// <summary>The longest single builder step so far, and its number (from 0).</summary>
    public TimeSpan SlowestSlice { get; private set; }

    /// <inheritdoc cref="SlowestSlice"/>
    public int SlowestSliceIndex { get; private set; }

    internal void NoteSlice(TimeSpan took)
    {
        if (took > SlowestSlice)
        {
            SlowestSlice = took;
            SlowestSliceIndex = Slices;
        }

        Slices++;
    }

    /// <summary>Time spent preparing the built scene before the switch (see <see cref="SceneManager.Prepare"/>).</summary>
    public TimeSpan PrepareTime { get; internal set; }

    /// <summary>Frames in which the built scene was prepared.</summary>
    public int PrepareFrames { get; internal set; }

    internal Scene? Scene;
    internal IEnumerator<float>? Builder;
    internal bool Built;
    internal bool Prepared;
}
