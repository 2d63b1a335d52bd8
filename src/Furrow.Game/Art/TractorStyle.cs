namespace Furrow.Game.Art;

/// <summary>The make and age a tractor's model is drawn as: its bonnet, grille, mudguards and cab.</summary>
public enum TractorStyle
{
    /// <summary>An old open tractor: a rounded bonnet, round lamps, arched mudguards, a pan seat.</summary>
    Vintage,

    /// <summary>A boxy modern tractor: a sloping square bonnet, lamps in the grille, a glazed cab.</summary>
    Modern,

    /// <summary>A big tractor: a long bonnet with front weights, a tall cab with a beacon, twin stacks.</summary>
    Heavy,
}
