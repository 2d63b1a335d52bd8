namespace Furrow.Game.Art.Sounds;

/// <summary>The places that have an ambient bed of their own.</summary>
public enum BedKind
{
    /// <summary>The menus' farm: a calm yard, hens and a cow or two.</summary>
    MenuFarm,

    /// <summary>The cargo roads: open country, more wind, a dog far off.</summary>
    CargoRoads,

    /// <summary>The fields: larks over the crop, a breeze, a farm dog in the distance.</summary>
    Fields,

    /// <summary>The tractor mode's farmyard: cows, hens, goats and the dog close by.</summary>
    Farmyard,

    /// <summary>The Classic Farm: the whole farm's animals and its trees in the wind.</summary>
    ClassicFarm,
}
