namespace Furrow.Game.Art;

/// <summary>The coat of a cow figure.</summary>
public enum CowCoat
{
    /// <summary>White with black patches, a pink muzzle and udder: the milking cow everyone knows.</summary>
    BlackAndWhite,

    /// <summary>Plain reddish brown with a pale muzzle.</summary>
    Brown,

    /// <summary>A water buffalo: slate-black all over, with heavy horns swept back.</summary>
    Buffalo,
}
