namespace Furrow.Game.Art.Sounds;

/// <summary>The creatures the farm's sounds give a voice to.</summary>
public enum Animal
{
    Bird,
    Cow,
    Buffalo,
    Sheep,
    Goat,
    Chicken,
    Dog,
}
