namespace Furrow.Engine.Ui;

/// <summary>How a canvas scales its reference layout to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width and matching the height (by <see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight = 0,

    /// <summary>Scale so the whole reference layout fits inside the window.</summary>
    Expand = 1,
}
