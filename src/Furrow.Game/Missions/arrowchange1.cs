using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>A guide arrow's trigger: passing it hands over to the next arrow.</summary>
public sealed class arrowchange1 : Component, ITriggerEnter
{
    public GameObject? arrow;
    public GameObject? nextarrow;

    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        GameObject.Destroy();
        arrow?.SetActive(false);
        nextarrow?.SetActive(true);
    }
}
