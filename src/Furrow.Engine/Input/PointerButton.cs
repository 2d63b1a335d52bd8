namespace Furrow.Engine.Input;

/// <summary>Mouse buttons (the first is also a touch).</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
