namespace Cordon.Game.Research;

/// <summary>
/// How the research speed-up shortens research. A speed of p percent points does research 1 + p/100 times as fast:
/// a research not started takes its default time × 100 / (100 + p); when the speed rises from p to q, what is left of
/// a running research is scaled by (100 + p) / (100 + q), so the part already done stays done.
/// </summary>
public static class ResearchSpeed
{
    public static double ResearchTime(double defaultResearchTimeSec, float percent) =>
        defaultResearchTimeSec * 100 / (100 + (double)percent);

    public static double Rescale(double remainingSec, float oldPercent, float newPercent) =>
        remainingSec * (100 + (double)oldPercent) / (100 + (double)newPercent);
}
