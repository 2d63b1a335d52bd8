namespace Furrow.Game.Flow;

/// <summary>The loading panel's loader that also starts the clock, for panels shown while a level stands still.</summary>
public sealed class Loading : ProgressLoader
{
    /// <inheritdoc />
    protected override bool StartsClock => true;
}
