namespace Furrow.Game.Ambience;

/// <summary>The kinds of animal kept in the farm's pens.</summary>
public enum PenAnimal
{
    /// <summary>A dairy cow, black-and-white or brown.</summary>
    Cow,

    /// <summary>A water buffalo.</summary>
    Buffalo,

    /// <summary>A goat, white, brown or black.</summary>
    Goat,

    /// <summary>A hen.</summary>
    Chicken,
}
