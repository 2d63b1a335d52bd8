namespace Furrow.Game.Scenes.Kit;

/// <summary>What a mode adds to the corner map (the field's strips): drawn each frame the map shows, after the map's own marks are placed.</summary>
public interface IMinimapLayer
{
    /// <summary>Places the layer's marks on <paramref name="map"/> for this frame's <paramref name="view"/>.</summary>
    void Draw(Minimap map, in MinimapView view);
}
