using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Flow;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// Keeps a level's markers in the scheme the player chose: on its first frame, and on the frame after
/// the "Colour-safe markers" option changes (in the level's own settings too), it puts every
/// <see cref="SchemeLook"/> of the scene in the colour-safe scheme or in the usual colours.
/// </summary>
public sealed class MarkerScheme : Component, IUpdate
{
    private bool? _applied;

    /// <summary>Whether the markers wear the colour-safe scheme now (null before the first frame).</summary>
    public bool? Applied => _applied;

    /// <summary>Reads the option each frame; repaints only when it differs from what is applied.</summary>
    public void Update()
    {
        var safe = AccessOptions.IsOn(Store, AccessOption.ColourSafe);
        if (_applied == safe) return;
        _applied = safe;
        foreach (var look in Scene.FindAll<SchemeLook>()) look.Apply(safe);
    }
}
