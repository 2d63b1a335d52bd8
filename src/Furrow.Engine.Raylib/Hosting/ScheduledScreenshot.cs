namespace Furrow.Engine.Raylib.Hosting;

/// <summary>A picture to save after a given frame is drawn (frames count from 1).</summary>
public readonly record struct ScheduledScreenshot(long Frame, string Path);
