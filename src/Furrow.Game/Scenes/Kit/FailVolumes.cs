using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Kit;

/// <summary>The volumes tagged "Fail" where a careless driver loses the level, each naming what it covers.</summary>
public static class FailVolumes
{
    /// <summary>
    /// A failing volume <paramref name="name"/> under <paramref name="content"/>: centred on world point
    /// <paramref name="at"/>, <paramref name="size"/> metres across, turned <paramref name="heading"/>
    /// degrees, blaming <paramref name="cause"/>. The mode dresses it to look like what it covers.
    /// </summary>
    public static GameObject Build(Scene scene, GameObject content, string name, Vector3 at, Vector2 size, float heading, FailCause cause)
    {
        var v = Markers.Place(scene, content, name, at, heading);
        v.Tag = Tags.Fail;
        v.AddComponent(new BoxCollider { size = size, isTrigger = true });
        v.AddComponent(new FailSpot { Cause = cause });
        return v;
    }
}
