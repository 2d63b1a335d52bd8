using Furrow.Engine.Hosting;
using Furrow.Game.Flow;
using Furrow.Game.Scenes;

namespace Furrow.Bench;

/// <summary>
/// The test drive while the demo driver backs the trolley into the bay: the reversing guide, the hitch
/// gauge and the view from behind the trolley are all at work in the frames measured.
/// </summary>
public static class BayReverse
{
    public static readonly BenchScenario Scenario = new("BayReverse", TestDriveScene.Name, Choose, Begin);

    /// <summary>Nothing to choose before the scene opens.</summary>
    public static void Choose(HeadlessGame g)
    {
    }

    /// <summary>Lets the demo driver set the rig before the bay and start backing.</summary>
    public static void Begin(HeadlessGame g)
    {
        GameServices.Driving(g.Host).Autopilot = true;
        g.RunSeconds(1.5);
    }
}
