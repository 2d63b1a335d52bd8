namespace Furrow.Engine.Raylib.Rendering;

/// <summary>What came of a screenshot: where it went, whether it was written, and whether it shows nothing.</summary>
public sealed record ScreenshotResult(string Path, bool Saved, bool Blank, string? Error = null);
