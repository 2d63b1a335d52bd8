using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>
/// The hitch angle gauge over the speedometer, shown while the tractor reverses with a trolley hitched:
/// a bar from full left to full right fold with a needle at the trolley's angle, under a caption that
/// turns to an amber "Straighten up" past half the hitch's limit and a red "Jack-knife!" past three
/// quarters, both before the trolley folds, so a player has time to steer out of it.
/// </summary>
public sealed class HitchGauge : Component, IUpdate
{
    /// <summary>What the warning line says when the angle nears the limit.</summary>
    public const string WarnText = "Straighten up";

    /// <summary>What the warning line says when a fold is imminent.</summary>
    public const string DangerText = "Jack-knife!";

    /// <summary>What the gauge's caption says while the angle is well within the limit.</summary>
    public const string CalmText = "HITCH";

    private const float TrackWidth = 260f;
    private const float NeedleY = 10f;
    private static readonly Color Calm = Palette.Cream;
    private static readonly Color Amber = Color.Hex("F59A23");
    private static readonly Color Red = Color.Hex("FF5A45");

    /// <summary>The tractor whose hitch is shown; when null, the speedometer's.</summary>
    public VehicleController? Vehicle;

    /// <summary>The speedometer whose tractor is shown when no vehicle is set.</summary>
    public SpeedHud? Speedometer;

    /// <summary>The level's in-level interface: the gauge shows only while it does.</summary>
    public GameObject? ShowWith;

    public GameObject? Gauge;
    public UiRect? Needle;
    public Image? NeedleFill;
    public Label? Warning;
    public Image? Frame;

    /// <summary>The risk the gauge shows now.</summary>
    public JackKnifeRisk Risk { get; private set; }

    /// <summary>Builds the gauge (bottom centre of <paramref name="parent"/>, over the speedometer) and its component.</summary>
    public static HitchGauge Build(GameObject parent, VehicleController? vehicle = null, SpeedHud? speedometer = null, GameObject? showWith = null)
    {
        // Between the speedometer under it and the subtitles' line over it.
        var frame = UiKit.Panel(parent, "Hitch Gauge", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -147), new Vector2(TrackWidth + 40, 54)), Palette.Soil.WithAlpha(0.85f), 0.5f, 2f, Palette.Wheat);
        var gauge = frame.GameObject;
        // The gauge's caption is its warning: "HITCH" while all is well.
        var warning = UiKit.Text(gauge, "Hitch Warning", CalmText, 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 15), new Vector2(TrackWidth + 20, 24)), Palette.Wheat, bold: true);
        UiKit.Panel(gauge, "Hitch Track", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, NeedleY), new Vector2(TrackWidth, 6)), Palette.Cream.WithAlpha(0.35f), 0.5f).RaycastTarget = false;
        foreach (var share in new[] { -JackKnife.WarnShare, JackKnife.WarnShare, -JackKnife.DangerShare, JackKnife.DangerShare, 0f })
            UiKit.Panel(gauge, "Hitch Tick", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(share * TrackWidth * 0.5f, NeedleY), new Vector2(3, 14)), share == 0 ? Palette.Cream : Palette.Wheat, 0f).RaycastTarget = false;
        var needle = UiKit.Panel(gauge, "Hitch Needle", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, NeedleY), new Vector2(12, 20)), Calm, 0.5f, 2f, Palette.Soil);
        needle.RaycastTarget = false;
        gauge.SetActive(false);
        return parent.AddComponent(new HitchGauge
        {
            Vehicle = vehicle, Speedometer = speedometer, ShowWith = showWith, Gauge = gauge, Frame = frame,
            Needle = needle.GameObject.GetComponent<UiRect>(), NeedleFill = needle, Warning = warning,
        });
    }

    /// <summary>Called every frame: shows the gauge while reversing with a trolley and moves the needle.</summary>
    public void Update()
    {
        if (Gauge is null) return;
        var vehicle = Vehicle ?? Speedometer?.Vehicle;
        var hitch = vehicle?.GameObject.GetComponent<Hitch>();
        var show = vehicle is { Gear: Gear.Reverse } && vehicle.GameObject.ActiveInHierarchy && (ShowWith is null || ShowWith.ActiveInHierarchy)
            && hitch?.Attached is Trailer { GameObject.ActiveInHierarchy: true };
        if (Gauge.ActiveSelf != show) Gauge.SetActive(show);
        if (!show)
        {
            Risk = JackKnifeRisk.None;
            return;
        }

        var path = TrailerPath.Of(vehicle!, hitch!)!.Value;
        var angle = path.HitchAngle;
        var limit = hitch!.maxAngle;
        Risk = JackKnife.Of(angle, limit);
        // The needle stands on the side the trolley has swung out to, as the driver sees it ahead of him.
        var x = -Math.Clamp(angle / MathF.Max(limit, 1f), -1f, 1f) * TrackWidth * 0.5f;
        if (Needle is not null)
        {
            var size = Needle.OffsetMax - Needle.OffsetMin;
            Needle.OffsetMin = new Vector2(x, NeedleY) - size / 2;
            Needle.OffsetMax = new Vector2(x, NeedleY) + size / 2;
        }

        var colour = Risk switch { JackKnifeRisk.Danger => Red, JackKnifeRisk.Warn => Amber, _ => Calm };
        if (NeedleFill is not null) NeedleFill.Color = colour;
        if (Warning is not null)
        {
            Warning.Text = Risk switch { JackKnifeRisk.Danger => DangerText, JackKnifeRisk.Warn => WarnText, _ => CalmText };
            Warning.Color = Risk == JackKnifeRisk.None ? Palette.Wheat : colour;
        }

        if (Frame is not null)
        {
            Frame.OutlineColor = Risk == JackKnifeRisk.None ? Palette.Wheat : colour;
            Frame.OutlineWidth = Risk == JackKnifeRisk.None ? 2f : 4f;
        }
    }
}
