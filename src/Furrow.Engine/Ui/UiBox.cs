using System.Numerics;

namespace Furrow.Engine.Ui;

/// <summary>A rectangle on the screen in window pixels, top-left origin, y down.</summary>
public readonly record struct UiBox(float X, float Y, float W, float H)
{
    public float Right => X + W;

    public float Bottom => Y + H;

    public Vector2 Center => new(X + W / 2, Y + H / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X < X + W && p.Y >= Y && p.Y < Y + H;
}
