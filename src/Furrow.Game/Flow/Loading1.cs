namespace Furrow.Game.Flow;

/// <summary>The loading panel's loader that leaves the clock as it is: with a delay it waits for the game to run.</summary>
public sealed class Loading1 : ProgressLoader
{
    /// <inheritdoc />
    protected override bool StartsClock => false;
}
