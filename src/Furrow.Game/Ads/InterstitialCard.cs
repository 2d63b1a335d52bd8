using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ui;

namespace Furrow.Game.Ads;

/// <summary>
/// The interstitial card: a farm-shop notice over everything, with a close button. It closes itself
/// after <see cref="Seconds"/> of real time, so it never holds a level up.
/// </summary>
public sealed class InterstitialCard : Component, IUpdate
{
    private static readonly (string Title, string Line)[] Notices =
    [
        ("Farm Shop", "New paint jobs for your tractor wait in the garage."),
        ("Market Day", "Every won level pays 500 coins. Save up for the Titan 90!"),
        ("Weather Report", "Clear skies all week: perfect for ploughing."),
    ];

    /// <summary>Real seconds before the card closes by itself.</summary>
    public float Seconds = 4f;

    public GameObject? Root;
    public Label? Title;
    public Label? Line;
    private double _closeAt;

    /// <summary>Builds the (hidden) card on its own canvas above every other in <paramref name="scene"/>.</summary>
    public static InterstitialCard Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Interstitial", sortOrder: 100);
        var card = canvas.AddComponent(new InterstitialCard());
        var root = UiKit.Panel(canvas, "Interstitial Shade", UiRect.Fill(), Palette.Shade).GameObject;
        var box = UiKit.Panel(root, "Interstitial Card", UiRect.Centered(0, 0, 640, 340), Palette.Cream, 0.08f, 5f, Palette.Wheat).GameObject;
        UiKit.Text(box, "Interstitial Tag", "ADVERT", 18, UiRect.At(new(0, 0), new(60, 24), new(100, 24)), Palette.Barn, bold: true);
        card.Title = UiKit.Text(box, "Interstitial Title", "", 44, UiRect.Centered(0, -70, 560, 60), Palette.Field, bold: true);
        card.Line = UiKit.Text(box, "Interstitial Line", "", 26, UiRect.Centered(0, 10, 560, 70));
        UiKit.Button(box, "Interstitial Close", "Close", UiRect.Centered(0, 105, 200, 60), card.Close, ButtonStyle.Green);
        card.Root = root;
        root.SetActive(false);
        return card;
    }

    /// <summary>Shows notice number <paramref name="n"/> (they take turns).</summary>
    public void Show(int n)
    {
        var notice = Notices[(n - 1) % Notices.Length];
        if (Title is not null) Title.Text = notice.Title;
        if (Line is not null) Line.Text = notice.Line;
        Root?.SetActive(true);
        _closeAt = Clock.UnscaledTime + Seconds;
    }

    /// <summary>Closes the card (its button, or time running out).</summary>
    public void Close() => Root?.SetActive(false);

    /// <summary>Whether the card is on the screen.</summary>
    public bool IsShowing => Root is { ActiveSelf: true };

    public void Update()
    {
        if (IsShowing && Clock.UnscaledTime >= _closeAt) Close();
    }
}
