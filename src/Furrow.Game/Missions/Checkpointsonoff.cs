using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Missions;

/// <summary>
/// A gate that opens as the tractor comes: its three idle parts go, its three moving parts come on,
/// their animation starts, and the sensor that saw the tractor goes.
/// </summary>
public sealed class Checkpointsonoff : Component, ITriggerEnter
{
    /// <summary>The animation controller started on passing (the gate's swing).</summary>
    public Animator? carbge;

    /// <summary>The idle parts; entries 0, 1 and 2 are switched off on passing.</summary>
    public List<GameObject> idealkra = new();

    /// <summary>The moving parts; entries 0, 1 and 2 are switched on on passing.</summary>
    public List<GameObject> anikra = new();

    /// <summary>Called when a body enters the sensor; only the player's tractor opens the gate.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!PlayerTag.Is(other)) return;
        // Three of each, as the gate was built; a shorter list is a content error and stops here.
        for (var i = 0; i < 3; i++) idealkra[i].SetActive(false);
        for (var i = 0; i < 3; i++) anikra[i].SetActive(true);
        carbge!.Enabled = true;
        GameObject.Destroy();
    }
}
