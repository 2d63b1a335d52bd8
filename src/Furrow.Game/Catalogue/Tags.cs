namespace Furrow.Game.Catalogue;

/// <summary>The tags that scene content carries and the mission objects compare against.</summary>
public static class Tags
{
    /// <summary>The player's vehicle.</summary>
    public const string Player = "Player";

    /// <summary>A level's finish volume.</summary>
    public const string Finish = "Finish";

    /// <summary>A volume that loses the level.</summary>
    public const string Fail = "Fail";

    /// <summary>The spot beside a tractor where its farmer boards.</summary>
    public const string FarmerPoint = "farmerpoint";

    /// <summary>The boarding spot of the milk run's farmer.</summary>
    public const string MiklPlayer = "MiklPlayer";

    /// <summary>A field strip or marked object that changes its look when worked or passed.</summary>
    public const string MaterialChange = "MaterialChange";

    /// <summary>The volume that starts a field's work animations.</summary>
    public const string Animation = "animation";

    /// <summary>The milk to fetch on foot.</summary>
    public const string Milk = "Milk";

    /// <summary>The fuel point's volume.</summary>
    public const string FuelTrigger = "fueltriger";

    /// <summary>The tubewell's volume.</summary>
    public const string TubewellTrigger = "tweltriger";

    /// <summary>The Classic Farm's milk farmer.</summary>
    public const string MilkFarmer = "milkfarmer";

    /// <summary>The boolean animation parameter that sets a farmer figure walking.</summary>
    public const string WalkParameter = "walk";
}
