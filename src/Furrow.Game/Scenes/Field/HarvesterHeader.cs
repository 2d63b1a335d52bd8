using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>The harvester's header as what works the field: the strip counter on it, as wide as the header cuts.</summary>
public static class HarvesterHeader
{
    /// <summary>Puts the strip counter on the header of <paramref name="harvester"/> and returns it.</summary>
    public static MaterialChanger Add(GameObject harvester)
    {
        var header = harvester.Transform.Find("Body")!.Find("Header")!.GameObject;
        return ImplementCounter.Add(header, HarvesterModel.HeaderWidth);
    }
}
