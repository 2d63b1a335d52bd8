/*
 * Compares Scene.Drawables with what the scene's tree holds while objects are switched, moved,
 * destroyed and copied. Yard builds the starting scene, each test row changes it through short
 * text commands with a frame after each, and Walk then collects the expected renderers from the
 * roots. A second test follows Drawables.Showing as cameras come and go.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Rendering;

/// <summary>
/// The renderer draws the scene's list of running renderers instead of walking its tree, so that list
/// must hold exactly the renderers a walk of the active objects would meet, after any change.
/// </summary>
public sealed class SceneDrawablesTests
{
    /// <summary>Barn and Shed at the top, a Tractor with a Wheel, a Cab switched off with a Seat; each object has a renderer.</summary>
    private static HeadlessGame Yard() => TestGame.Run(s =>
    {
        var mesh = Primitives.Cube;
        var look = new Material("paint", Color.Hex("AA3322"));
        void Drawn(GameObject o) => o.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
        var barn = s.Create("Barn");
        var shed = s.Create("Shed");
        var tractor = s.Create("Tractor");
        var wheel = s.Create("Wheel", tractor);
        var cab = s.Create("Cab");
        var seat = s.Create("Seat", cab);
        foreach (var o in new[] { barn, shed, tractor, wheel, cab, seat }) Drawn(o);
        // Only Cab's own switch is turned off; Seat is inactive through its parent, so "on Cab"
        // brings back both.
        cab.SetActive(false);
    });

    /// <summary>
    /// Steps are split at "|", each a verb, an object's name and, for "hang", the new parent, with
    /// "-" for the top of the scene. The empty row checks the yard as built.
    /// </summary>
    [Theory]
    [InlineData("", "Barn Shed Tractor Wheel")]
    [InlineData("off Tractor", "Barn Shed")]
    [InlineData("off Tractor|on Tractor", "Barn Shed Tractor Wheel")]
    [InlineData("disable Wheel", "Barn Shed Tractor")]
    [InlineData("disable Wheel|enable Wheel", "Barn Shed Tractor Wheel")]
    [InlineData("on Cab", "Barn Shed Tractor Wheel Cab Seat")]
    [InlineData("hang Wheel Cab", "Barn Shed Tractor")]
    [InlineData("hang Wheel Cab|on Cab", "Barn Shed Tractor Wheel Cab Seat")]
    [InlineData("hang Seat Tractor", "Barn Shed Tractor Wheel Seat")]
    [InlineData("hang Barn Tractor|off Tractor", "Shed")]
    [InlineData("hang Wheel -|off Tractor", "Barn Shed Wheel")]
    [InlineData("destroy Barn", "Shed Tractor Wheel")]
    [InlineData("destroy Tractor|disable Barn", "Shed")]
    [InlineData("copy Tractor", "Barn Shed Tractor Wheel Tractor Wheel")]
    [InlineData("copy Cab|on Cab", "Barn Shed Tractor Wheel Cab Seat")]
    public void The_drawn_list_holds_what_a_walk_of_the_active_objects_meets(string steps, string drawn)
    {
        using var g = Yard();
        g.Frame();
        foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split(' ');
            // Find has to reach inactive objects too, since "on Cab" names one that is switched
            // off.
            var o = g.Find(words[1]);
            switch (words[0])
            {
                case "on": o.SetActive(true); break;
                case "off": o.SetActive(false); break;
                case "enable": o.GetComponent<MeshRenderer>()!.Enabled = true; break;
                case "disable": o.GetComponent<MeshRenderer>()!.Enabled = false; break;
                // In "hang Wheel Cab|on Cab" the running wheel goes below the inactive Cab and
                // leaves the list, then returns together with Cab and Seat.
                case "hang": o.Transform.SetParent(words[2] == "-" ? null : g.Find(words[2]).Transform); break;
                case "destroy": o.Destroy(); break;
                // The copy keeps its names, so "copy Tractor" lists Tractor and Wheel twice. A
                // copied Cab is switched off like its source, and "on Cab" then wakes just one of
                // the two, so Cab and Seat appear once.
                case "copy": g.Scene.Copy(o, Vector3.Zero, Quaternion.Identity); break;
            }

            // With a frame after each step, "off Tractor|on Tractor" really passes through a state
            // without the Tractor instead of cancelling out within one frame.
            g.Frame();
        }

        // The names written in the row guard against the list and the walk going wrong in the same
        // way.
        Assert.Equal(Sorted(drawn.Split(' ')), Sorted(g.Scene.Drawables.Renderers.Select(r => r.GameObject.Name)));
        Assert.Equal(Sorted(Walk(g.Scene)), Sorted(g.Scene.Drawables.Renderers.Select(r => r.GameObject.Name)));
    }

    [Fact]
    public void The_showing_camera_is_the_running_one_of_highest_depth()
    {
        using var g = TestGame.Run(s =>
        {
            s.Create("Walk").AddComponent(new Camera());
            s.Create("Drive").AddComponent(new Camera { Depth = 1 });
            // Finish has the highest depth but is switched off, so Drive shows at first.
            s.Create("Finish").AddComponent(new Camera { Depth = 2 }).GameObject.SetActive(false);
        });
        g.Frame();
        Assert.Equal("Drive", g.Scene.Drawables.Showing?.GameObject.Name);
        g.Find("Finish").SetActive(true);
        // No frame runs after the switch, so Showing must follow SetActive at once.
        Assert.Equal("Finish", g.Scene.Drawables.Showing?.GameObject.Name);
        g.Find("Finish").GetComponent<Camera>()!.Enabled = false;
        // With Finish disabled and Drive destroyed, Walk is the only camera still running, though
        // its depth was never set.
        g.Find("Drive").Destroy();
        g.Frame();
        Assert.Equal("Walk", g.Scene.Drawables.Showing?.GameObject.Name);
    }

    /// <summary>
    /// Sorting makes the order of the list irrelevant but keeps duplicates, so a renderer listed
    /// twice still fails.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal).ToArray();

    /// <summary>What the renderer met when it walked the tree: enabled renderers on objects active in the hierarchy, once each.</summary>
    private static IEnumerable<string> Walk(Scene s) =>
        s.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r.Enabled && r.GameObject.ActiveInHierarchy)
            .Select(r => r.GameObject.Name);
}
