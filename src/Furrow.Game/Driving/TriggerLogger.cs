using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Driving;

/// <summary>Writes a log line for every entry into its trigger volume (the test drive's gates, for tuning).</summary>
public sealed class TriggerLogger : Component, ITriggerEnter
{
    /// <summary>How many entries were seen.</summary>
    public int Entries { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        Entries++;
        Log.Info($"Trigger '{GameObject.Name}' entered by '{other.GameObject.Name}' ({other.GameObject.Tag})");
    }
}
