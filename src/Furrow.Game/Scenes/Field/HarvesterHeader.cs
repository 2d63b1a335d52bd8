using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The harvester's header as what works the field: the strip counter on it, as wide as the header
/// cuts; and its work shown (the reel turning, grain into the tank, chaff out of the back) while it
/// cuts standing crop.
/// </summary>
public static class HarvesterHeader
{
    /// <summary>Puts the strip counter on the header of <paramref name="harvester"/>, sets its work going with the cutting, and returns the counter.</summary>
    public static MaterialChanger Add(GameObject harvester)
    {
        var header = harvester.Transform.Find("Body")!.Find("Header")!.GameObject;
        var counter = ImplementCounter.Add(header, HarvesterModel.HeaderWidth);
        var animator = header.AddComponent(new Animator());
        HarvesterMotion.Add(harvester, animator, ImplementWork.Parameter);
        header.AddComponent(new ImplementWork { Animator = animator, Vehicle = harvester, Crop = counter });
        return counter;
    }
}
