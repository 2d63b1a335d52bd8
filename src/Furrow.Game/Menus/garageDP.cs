using System.Globalization;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Menus;

/// <summary>
/// The garage: browse the tractors with the arrows, see each one's price or "Owned", buy it with
/// coins, and choose it. The selected tractor (<see cref="_index"/>) is what every level drives.
/// </summary>
public sealed class garageDP : Component
{
    /// <summary>The selected tractor for this run, 0-based; the levels index their per-tractor lists with it.</summary>
    public static int _index { get => RunState.VehicleIndex; set => RunState.VehicleIndex = value; }

    /// <summary>The paint last chosen for the first tractor.</summary>
    public static int tractor1 { get => RunState.Tractor1; set => RunState.Tractor1 = value; }

    /// <summary>The last owned tractor the player had selected; where the choice falls back to when they leave on one not bought.</summary>
    private static int _lastOwned;

    private bool _opened;

    /// <summary>Message 0: not enough coins. Message 1: bought.</summary>
    public List<GameObject> Panel = new();

    /// <summary>The tractor models on show, one per tractor; its length is the number of tractors.</summary>
    [PerVehicle]
    public List<GameObject> Vehicle = new();

    /// <summary>The caption of each tractor, shown with its model.</summary>
    [PerVehicle]
    public List<GameObject> FlgTextALL = new();

    /// <summary>Each tractor's price in coins.</summary>
    [PerVehicle]
    public List<int> VehiclePrice = new();

    public GameObject? buyButton;
    public GameObject? selectButton;
    public GameObject? BtnRight;
    public GameObject? BtnLeft;

    /// <summary>The garage panel.</summary>
    public GameObject? grage;

    /// <summary>The mode selection panel.</summary>
    public GameObject? modes;

    public Label? totalCoins;

    /// <summary>The browsed tractor's price, or "Owned".</summary>
    public Label? price;

    /// <summary>The first tractor's body material.</summary>
    public Material? tractor1_Mat;

    /// <summary>The paints offered for the first tractor.</summary>
    public List<Texture> tractor1_Tex = new();

    /// <summary>Puts the run-long choices back to a fresh launch's.</summary>
    public static void ResetStatics()
    {
        _lastOwned = 0;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Clock.TimeScale = 1f;
        App.SleepTimeout = -1;
        _opened = true;
        Store.SetInt(StoreKeys.Indexed(StoreKeys.Vehicle, 0), 1);
        if (totalCoins is not null) totalCoins.Text = Cash();
        SetVehicle_DP();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Opening the garage shows the tractor in force and sets both arrows from it, so that
        // coming back after leaving on a tractor not bought never strands the player.
        if (_opened) SetVehicle_DP();
        BtnLeft?.SetActive(_index > 0);
        BtnRight?.SetActive(_index < Math.Min(2, Vehicle.Count - 1));
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Leaving the garage on a tractor not bought yet must not hand it over for free:
        // the choice goes back to the last owned tractor the player had on show.
        if (_opened && !Owned(_index)) _index = _lastOwned;
    }

    /// <summary>Shows the previous tractor.</summary>
    public void Left_Dp()
    {
        if (_index >= 1)
        {
            BtnRight?.SetActive(true);
            _index--;
        }

        if (_index <= 0)
        {
            Log.Info("ok8");
            BtnLeft?.SetActive(false);
        }

        SetVehicle_DP();
    }

    /// <summary>Shows the next tractor.</summary>
    public void Right_DP()
    {
        if (_index < Vehicle.Count - 1)
        {
            _index++;
            BtnLeft?.SetActive(true);
        }

        // The garage was laid out for three tractors: the arrow goes at the third.
        if (_index >= 2) BtnRight?.SetActive(false);
        SetVehicle_DP();
    }

    /// <summary>Buys the browsed tractor when the balance covers its price; otherwise shows the "not enough coins" message.</summary>
    public void Buy_DP()
    {
        if (!Owned(_index))
        {
            var cash = Store.GetInt(StoreKeys.TotalCash);
            var cost = VehiclePrice[_index];
            if (cash < cost)
            {
                Panel[0].SetActive(true);
            }
            else
            {
                Store.SetInt(StoreKeys.TotalCash, cash - cost);
                Store.SetInt(Key(_index), 1);
                Store.SaveBeforeShowing();
                Panel[1].SetActive(true);
            }
        }

        SetVehicle_DP();
    }

    /// <summary>Closes either message.</summary>
    public void Ok_Dp()
    {
        Panel[0].SetActive(false);
        Panel[1].SetActive(false);
    }

    /// <summary>Leaves the garage for the mode selection with the browsed (owned) tractor chosen.</summary>
    public void SelectVehicle_Dp()
    {
        grage?.SetActive(false);
        modes?.SetActive(true);
    }

    /// <summary>Paints the first tractor with paint <paramref name="i"/>.</summary>
    public void tectot1Texture(int i)
    {
        tractor1 = i;
        TractorChoice.SavePaint(Store, i);
        if (tractor1_Mat is not null) tractor1_Mat.MainTexture = tractor1_Tex[i];
    }

    private void SetVehicle_DP()
    {
        if (Owned(_index))
        {
            if (price is not null) price.Text = "Owned";
            buyButton?.SetActive(false);
            selectButton?.SetActive(true);
            _lastOwned = _index;
            TractorChoice.SaveTractor(Store, _index);
        }
        else
        {
            if (price is not null) price.Text = VehiclePrice[_index].ToString(CultureInfo.InvariantCulture);
            buyButton?.SetActive(true);
            selectButton?.SetActive(false);
        }

        if (totalCoins is not null) totalCoins.Text = Cash();
        DisableAllVehicles_DP();
        Vehicle[_index].SetActive(true);
        FlgTextALL[_index].SetActive(true);
    }

    private void DisableAllVehicles_DP()
    {
        for (var i = 0; i < Vehicle.Count; i++)
        {
            Vehicle[i].SetActive(false);
            FlgTextALL[i].SetActive(false);
        }
    }

    private bool Owned(int i) => Store.GetInt(Key(i)) == 1;

    private static string Key(int i) => StoreKeys.Indexed(StoreKeys.Vehicle, i);

    private string Cash() => Store.GetInt(StoreKeys.TotalCash).ToString(CultureInfo.InvariantCulture);
}
