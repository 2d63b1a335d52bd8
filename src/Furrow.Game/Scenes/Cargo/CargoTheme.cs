namespace Furrow.Game.Scenes.Cargo;

/// <summary>The part of the farm map a cargo level is set in.</summary>
public enum CargoTheme
{
    Farmyard,
    VillageRoad,
    Orchard,
    Riverside,
    HillTrack,
}
