using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// The milk in a bucket rising while the milking runs: the milk's surface climbs from
/// <see cref="emptyY"/> to <see cref="fullY"/> over <see cref="fillSeconds"/> of the animator's time
/// and stays full; with the milking stopped it stays where it is.
/// </summary>
public sealed class MilkRise : PoseDriver
{
    private float _run;

    /// <summary>The milk's surface (a disc inside the bucket).</summary>
    public GameObject? milk;

    /// <summary>The surface's local height in an empty bucket.</summary>
    public float emptyY = 0.04f;

    /// <summary>The surface's local height in a full bucket.</summary>
    public float fullY = 0.3f;

    /// <summary>How long the milking takes to fill the bucket, seconds.</summary>
    public float fillSeconds = 5f;

    /// <summary>How full the bucket is, 0 to 1.</summary>
    public float Fill => fillSeconds <= 0f ? 1f : Math.Clamp(_run / fillSeconds, 0f, 1f);

    /// <summary>Called once when loaded: the bucket starts empty.</summary>
    protected override void Awake() => Place();

    /// <inheritdoc />
    protected override void Drive(float dt, bool on)
    {
        if (!on) return;
        _run += dt;
        Place();
    }

    private void Place()
    {
        if (milk is null) return;
        var p = milk.Transform.LocalPosition;
        p.Y = emptyY + (fullY - emptyY) * Fill;
        milk.Transform.LocalPosition = p;
        // An empty bucket shows no milk at all, not a white film on its floor.
        milk.SetActive(Fill > 0f);
    }
}
