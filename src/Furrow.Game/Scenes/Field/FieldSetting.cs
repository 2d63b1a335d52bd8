namespace Furrow.Game.Scenes.Field;

/// <summary>Where on the farm a field level's field lies, which decides what stands round it.</summary>
public enum FieldSetting
{
    /// <summary>The home field by the farmyard: the barn, the silos, the hay shed and the farmhouse.</summary>
    Farmyard,

    /// <summary>The long strip by the road: the road with its telegraph poles and the ditch along it.</summary>
    Roadside,

    /// <summary>The L-field round the barn, the barn looking into the L's corner.</summary>
    BarnCorner,

    /// <summary>Two fields with the pond between them and the stream that feeds it.</summary>
    Pond,

    /// <summary>The wheat harvest, the neighbour's crop beside it.</summary>
    Wheat,

    /// <summary>The sowing run: the work gate, the lane to the finish, the irrigation channel beside it.</summary>
    SowingRun,
}
