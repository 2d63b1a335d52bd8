namespace Furrow.Game.Scenes.Tractor;

/// <summary>The part of the farm a tractor-mode level is played in, as its scenery shows it.</summary>
public enum TractorSetting
{
    /// <summary>A hay meadow with bale gates on a winding grass track.</summary>
    Meadow,

    /// <summary>The dairy farm: cow shed, paddocks and the milk yard.</summary>
    Dairy,

    /// <summary>A village road with houses, a shop and the fuel station.</summary>
    Village,

    /// <summary>The vegetable garden watered from the tubewell's pump house.</summary>
    Tubewell,

    /// <summary>Small hill farms along a track, each leaving its milk churn at a stand.</summary>
    HillFarms,
}
