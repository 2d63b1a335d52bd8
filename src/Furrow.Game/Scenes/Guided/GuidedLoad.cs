namespace Furrow.Game.Scenes.Guided;

/// <summary>What a guided delivery carries on the tractor itself (there is no trolley).</summary>
public enum GuidedLoad
{
    /// <summary>Grain sacks heaped in a front-loader bucket.</summary>
    SackBucket,

    /// <summary>Milk churns strapped in a rack on the back.</summary>
    ChurnRack,

    /// <summary>A box of tools on a carrier on the back.</summary>
    ToolBox,
}
