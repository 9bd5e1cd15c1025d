using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// A sector's risk gauge on the map: it fills by the sector's applied risk whenever the sector announces a change of
/// it. A small nonzero risk shows as a 4 % fill so it can be seen; below 0.4 % it shows empty.
/// </summary>
public sealed class SectorRiskGauge
{
    private readonly Image _gauge;

    /// <summary>Listens to <paramref name="sector"/> for as long as the scene lives: the gauge shows no other sector.</summary>
    public SectorRiskGauge(Image gauge, Sector sector)
    {
        _gauge = gauge ?? throw new ArgumentNullException(nameof(gauge));
        (sector ?? throw new ArgumentNullException(nameof(sector))).Changed += OnSectorChanged;
    }

    /// <summary>The fill that shows an applied risk of <paramref name="risk"/> percent.</summary>
    public static float Fill(float risk)
    {
        float fill = risk / 100f;
        if (fill != 0 && fill <= 0.04f)
            fill = fill >= 0.004f ? 0.04f : 0;
        return fill;
    }

    private void OnSectorChanged(Sector sector, SectorChange what)
    {
        if ((what & SectorChange.InfectionRisk) != 0)
            _gauge.FillAmount = Fill(sector.PopulationInfectionRisk);
    }
}
