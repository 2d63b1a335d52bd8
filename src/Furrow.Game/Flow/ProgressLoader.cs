using System.Globalization;
using Furrow.Engine.Routines;
using Furrow.Engine.Ui;

namespace Furrow.Game.Flow;

/// <summary>
/// A loader with a progress bar and a percentage: it holds the new scene back while it is prepared,
/// fills the bar as it goes, and lets it in when the bar is full.
/// </summary>
public abstract class ProgressLoader : SceneLoader
{
    private static readonly string[] Texts = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + " %").ToArray();

    /// <summary>The progress bar; its fill amount goes from 0 to 1.</summary>
    public Image? loadingImg;

    /// <summary>The label that shows the percentage.</summary>
    public Label? precentage_lbl;

    private float progress;

    /// <summary>The last progress shown, 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>
    /// The label text for a progress of <paramref name="p"/> (0 to 1): p times 100 rounded to the
    /// nearest whole number, halves to the even one (12.5 shows 12), then a space and a percent sign.
    /// </summary>
    public static string PercentLabel(float p)
    {
        float hundred = p * 100f;
        var n = (int)MathF.Round(hundred, MidpointRounding.ToEven);
        return Texts[Math.Clamp(n, 0, 100)];
    }

    /// <inheritdoc />
    protected override IEnumerator<Wait> AsynchronousLoad()
    {
        yield return Wait.Frame;
        var op = Scenes.LoadSceneAsync(SceneName, allowActivation: false);
        if (op is null) yield break; // the scene manager has said which name was wrong
        while (true)
        {
            if (op.IsDone) yield break;
            progress = Math.Clamp(op.Progress / 0.9f, 0f, 1f);
            if (precentage_lbl is not null) precentage_lbl.Text = PercentLabel(progress);
            if (loadingImg is not null) loadingImg.FillAmount = progress;
            if (op.Progress == 0.9f) op.AllowSceneActivation = true;
            yield return Wait.Frame;
        }
    }
}
