using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>The strip counter on what works the ground, on a trigger of the implement's working width.</summary>
public static class ImplementCounter
{
    /// <summary>The trigger's width for strips <paramref name="stripWidth"/> wide: a little under a strip, so a pass on its column meets only that column.</summary>
    public static float WorkingWidth(float stripWidth) => stripWidth * 0.9f;

    /// <summary>Puts the counter on <paramref name="implement"/>, whose strips are <paramref name="stripWidth"/> wide.</summary>
    public static MaterialChanger Add(GameObject implement, float stripWidth)
    {
        AddBox(implement, stripWidth);
        return implement.AddComponent(new MaterialChanger());
    }

    /// <summary>Puts only the working-width trigger on <paramref name="implement"/>, for a counter of a mode's own.</summary>
    public static void AddBox(GameObject implement, float stripWidth) =>
        implement.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(WorkingWidth(stripWidth), 0.8f) });
}
