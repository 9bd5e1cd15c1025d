using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

// One pulse of one red image: the image jumps to the full signal colour, then its alpha climbs in steps from 0
// to the fade-in's maximum and falls in steps back to the fade-out's minimum. Colours are worked in 8-bit
// channels, as the overlay's colours are authored.
public sealed partial class SectorMapSignalling
{
    /// <summary>Alpha of an image after its alarm pulse has faded out.</summary>
    private const int AlarmRestAlpha = 250;

    /// <summary>A channel of 0 to 1 as 0 to 255: clamped, scaled and rounded to the nearest (halves to even).</summary>
    public static int To8Bit(float channel) =>
        (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private static Color From8Bit(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private IEnumerator<Wait?> FadeIn(Image image, Color colour, bool alarm)
    {
        image.FillAmount = 1;
        image.Color = colour;
        int alpha = 0;
        int step = 0;
        int r = To8Bit(colour.R), g = To8Bit(colour.G), b = To8Bit(colour.B);
        // Only a maximum of 0 ends here; then no fade-out follows and the overlay stays held.
        if (alpha >= _maxIncreasedSectorRedColor)
            yield break;
        while (true)
        {
            yield return Wait.ForSeconds(_increasingSectorRedColorSpeed);
            step += _increasingSectorRedColorDegree;
            alpha = step >= _maxIncreasedSectorRedColor ? _maxIncreasedSectorRedColor : step;
            image.Color = From8Bit(r, g, b, alpha);
            if (alpha >= _maxIncreasedSectorRedColor)
            {
                _scheduler.StartRoutine(this, FadeOut(image, alarm));
                yield break;
            }
        }
    }

    private IEnumerator<Wait?> FadeOut(Image image, bool alarm)
    {
        Color taken = image.Color;
        int r = To8Bit(taken.R), g = To8Bit(taken.G), b = To8Bit(taken.B);
        int alpha = To8Bit(taken.A);
        int step = alpha;
        // Already at the minimum: the pulse ends without giving the overlay back, which then stays held.
        if (alpha <= _minDecreaseSectorRedColor)
            yield break;
        do
        {
            yield return Wait.ForSeconds(_decreasingSectorRedColorSpeed);
            step -= _decreasingSectorRedColorDegree;
            alpha = step <= _minDecreaseSectorRedColor ? _minDecreaseSectorRedColor : step;
            image.Color = From8Bit(r, g, b, alpha);
        }
        while (alpha > _minDecreaseSectorRedColor);

        if (alarm)
        {
            image.FillAmount = 0;
            image.Color = From8Bit(r, g, b, AlarmRestAlpha);
        }
        else
        {
            image.FillAmount = _infectedAndVictimPopoulationIndicator();
            image.Color = _sectorRedColor;
        }
        _canChangeRedCountriesImg = true;
        OverlayFilled?.Invoke();
    }
}
