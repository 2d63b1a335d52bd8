using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Ui;

namespace Furrow.Game.Missions;

/// <summary>
/// The tractor's fuel on the level that shows the fuel gauge: the tank falls with every metre driven,
/// an empty tank leaves the engine only a crawl that still gets to the pump, and while the fill bar
/// shows at the fuel station the tank fills to the brim in the five seconds of the fill. Elsewhere the
/// tank is never looked at.
/// </summary>
public sealed class FuelTank : Component, IUpdate
{
    /// <summary>What is in the tank at the level's start, as a share of a full tank.</summary>
    public const float StartFuel = 0.4f;

    /// <summary>
    /// How much of a tank a metre takes: the road to the pump (about 165 m as a careful driver takes it)
    /// leaves a little under half of what the tractor starts with (18 % of a tank, above the low mark),
    /// and a driver who wanders another 140 m or so runs dry.
    /// </summary>
    public const float PerMetre = 0.0013f;

    /// <summary>The top speed an empty tank leaves, km/h: a crawl, but one that reaches the pump.</summary>
    public const float CrawlKmh = 6f;

    /// <summary>Below this share the gauge turns red and warns.</summary>
    public const float Low = 0.12f;

    /// <summary>The seconds the fill takes, as long as the fuel station holds the tractor.</summary>
    public const float FillSeconds = 5f;

    /// <summary>The level controller: its gauge (shown on the fuel level only), fill bar and tractors.</summary>
    public GameManageTractorDP? Level;

    /// <summary>The gauge's needle bar, and the fill bar's.</summary>
    public Image? Gauge, FillBar;

    /// <summary>The low-fuel warning under the gauge.</summary>
    public GameObject? Warning;

    /// <summary>The fill bar's panel, shown while the tank fills (until the full sign shows).</summary>
    public GameObject? FillPanel;

    private VehicleTuning? _fullTuning;
    private float _fillFrom = -1f;
    private float _filled;

    /// <summary>What is in the tank, 0 to 1.</summary>
    public float Fuel { get; set; } = StartFuel;

    /// <summary>Whether the tank is dry and the tractor crawls.</summary>
    public bool Empty => Fuel <= 0f;

    public void Update()
    {
        var g = Level;
        if (g?.fuelbar is not { ActiveInHierarchy: true }) return;
        var dt = Clock.DeltaTime;
        var tractor = g.Player[RunState.VehicleIndex];
        var vehicle = tractor.GetComponent<VehicleController>();
        if (g.Fillbar is { ActiveInHierarchy: true })
        {
            // The fill runs from whatever was left to full in the fill's own time.
            if (_fillFrom < 0f)
            {
                _fillFrom = Fuel;
                _filled = 0f;
            }

            _filled = MathF.Min(FillSeconds, _filled + dt);
            Fuel = _fillFrom + (1f - _fillFrom) * (_filled / FillSeconds);
        }
        else if (vehicle is { IsPlayerControlled: true } && tractor.ActiveInHierarchy)
        {
            Fuel = MathF.Max(0f, Fuel - MathF.Abs(vehicle.Speed) * dt * PerMetre);
        }

        if (vehicle is not null) Crawl(vehicle, Empty);
        if (Gauge is not null)
        {
            Gauge.FillAmount = Fuel;
            Gauge.Color = Fuel < Low ? Palette.Barn : Palette.Lime;
        }

        if (FillBar is not null) FillBar.FillAmount = Fuel;
        FillPanel?.SetActive(g.finshpoint is not { ActiveInHierarchy: true });
        Warning?.SetActive(Fuel < Low && g.Fillbar is not { ActiveInHierarchy: true } && (int)(Clock.Time * 2) % 2 == 0);
    }

    /// <summary>Caps the engine at a crawl while the tank is dry, and gives the tractor back its own tuning once there is fuel.</summary>
    private void Crawl(VehicleController vehicle, bool dry)
    {
        if (dry && _fullTuning is null)
        {
            _fullTuning = vehicle.Tuning;
            vehicle.Tuning = _fullTuning with { TopSpeedKmh = MathF.Min(CrawlKmh, _fullTuning.TopSpeedKmh) };
        }
        else if (!dry && _fullTuning is not null)
        {
            vehicle.Tuning = _fullTuning;
            _fullTuning = null;
        }
    }
}
