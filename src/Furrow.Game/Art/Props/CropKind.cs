namespace Furrow.Game.Art.Props;

/// <summary>The crops that stand in rows on the farm's unworked fields.</summary>
public enum CropKind
{
    /// <summary>Ripe wheat: knee-high golden rows with their ears on top.</summary>
    Wheat,

    /// <summary>Maize: tall green stalks with long leaves and a pale tassel.</summary>
    Maize,

    /// <summary>Sugar cane: clumps of tall canes, taller than a man.</summary>
    SugarCane,

    /// <summary>Mustard in flower: low green rows under a yellow blaze.</summary>
    Mustard,

    /// <summary>Cotton: bushy rows with the white bolls open.</summary>
    Cotton,
}
