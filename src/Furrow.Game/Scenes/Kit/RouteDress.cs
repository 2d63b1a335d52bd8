namespace Furrow.Game.Scenes.Kit;

/// <summary>What stands on the road just before one of a route's checkpoints, besides the checkpoint itself.</summary>
public enum RouteDress
{
    /// <summary>Nothing more: the checkpoint's own gate.</summary>
    Plain,

    /// <summary>Two hoops over the road that burst apart as the tractor drives through.</summary>
    Hoops,

    /// <summary>A spinning star over the road that bursts into golden pieces as the tractor passes.</summary>
    Star,

    /// <summary>A farm gate across the road that swings open as the tractor comes up to it.</summary>
    FarmGate,
}
