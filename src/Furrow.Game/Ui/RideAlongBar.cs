using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ui;

/// <summary>
/// Keeps a picture over the leading end of a bar's fill as it grows (the loading screens' tractor
/// driving along the bar it fills): at empty it stands over the bar's left end, at full over its right.
/// </summary>
public sealed class RideAlongBar : Component, ILateUpdate
{
    public Image? Fill;

    public UiRect? Rider;

    /// <summary>The bar's length in reference pixels.</summary>
    public float Length;

    private Vector2 _min;
    private Vector2 _max;
    private bool _known;

    public void LateUpdate()
    {
        if (Fill is null || Rider is null) return;
        if (!_known)
        {
            // Its place as built is the bar's middle.
            (_min, _max, _known) = (Rider.OffsetMin, Rider.OffsetMax, true);
        }

        var shift = new Vector2((Math.Clamp(Fill.FillAmount, 0f, 1f) - 0.5f) * Length, 0);
        Rider.OffsetMin = _min + shift;
        Rider.OffsetMax = _max + shift;
    }
}
