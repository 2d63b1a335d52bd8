namespace Furrow.Game.WorldKit;

/// <summary>What a no-go zone of a site looks like on the ground.</summary>
public enum ZoneLook
{
    /// <summary>A pond with a muddy shore, reeds and lily pads.</summary>
    Pond,

    /// <summary>A dark ditch between earth banks.</summary>
    Ditch,

    /// <summary>A field of standing crop.</summary>
    CropField,
}
