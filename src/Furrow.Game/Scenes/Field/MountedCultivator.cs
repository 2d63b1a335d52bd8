using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// The cultivator mounted on a tractor's rear: a frame with its rows of tines, off until the hitch,
/// with the strip counter on a trigger box of the implement's working width, so a strip counts only
/// when the cultivator itself passes over it. Its tines spring and throw soil behind them while the
/// tractor moves with it on.
/// </summary>
public static class MountedCultivator
{
    /// <summary>How far behind the tractor's centre the tines work, in tractor lengths (scaled).</summary>
    private const float Behind = 2.3f;

    /// <summary>The frame's width: the counter's working width.</summary>
    private static readonly float WorkingWidth = ImplementCounter.WorkingWidth(FieldLevels.CultivatorWidth);

    /// <summary>Builds the mounted cultivator on <paramref name="tractor"/> (of look <paramref name="look"/>), switched off, with its strip counter.</summary>
    public static (GameObject Mounted, MaterialChanger Counter) Build(GameObject tractor, TractorLook look)
    {
        var mounted = Frame(tractor, look);
        var counter = ImplementCounter.Add(mounted, FieldLevels.CultivatorWidth);
        mounted.SetActive(false);
        return (mounted, counter);
    }

    /// <summary>Builds the mounted cultivator's frame and tines on <paramref name="tractor"/>, on, with no counter.</summary>
    public static GameObject Frame(GameObject tractor, TractorLook look)
    {
        var s = look.Scale;
        var mounted = tractor.Scene.Create("Mounted Cultivator", tractor);
        mounted.Transform.LocalPosition = new Vector3(0, 0, -Behind * s * look.Length);
        var animator = mounted.AddComponent(new Animator());
        CultivatorModel.Build(mounted, WorkingWidth, animator, ImplementWork.Parameter);
        mounted.AddComponent(new ImplementWork { Animator = animator, Vehicle = tractor });
        return mounted;
    }
}
