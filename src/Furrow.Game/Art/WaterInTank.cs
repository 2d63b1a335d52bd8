using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Shows the tank trailer's water only while it is inside a tank (under the tank's
/// <see cref="WaterTankModel.WaterLevelName"/>): waiting at the tubewell before the tank is filled,
/// it is not seen standing on the ground.
/// </summary>
public sealed class WaterInTank : Component, IUpdate
{
    public void Update() => Refresh(GameObject);

    /// <summary>Shows or hides the parts of the water <paramref name="water"/> by where it now is.</summary>
    public static void Refresh(GameObject water)
    {
        var inTank = water.Transform.Parent?.GameObject.Name == WaterTankModel.WaterLevelName;
        for (var i = 0; i < water.Transform.ChildCount; i++)
        {
            var part = water.Transform.GetChild(i).GameObject;
            if (part.ActiveSelf != inTank) part.SetActive(inTank);
        }
    }
}
