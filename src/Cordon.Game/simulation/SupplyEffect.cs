namespace Cordon.Game.Simulation;

/// <summary>
/// What one delivery of supplies actually did to a sector, so that exactly that is given back when it stops.
/// </summary>
/// <param name="Points">How far the infection risk fell (protective means) or the recovery degree rose (medicine).</param>
/// <param name="BudgetPoints">What protective means booked on the temporary budget; a risk already near 0 falls by less.</param>
/// <param name="ReservePeople">The people added to the sector's reserve of protection or of treatment.</param>
public readonly record struct SupplyEffect(float Points, float BudgetPoints, double ReservePeople)
{
    /// <summary>A batch restored from a save that did not record its effect: it is given back as the kind computes it.</summary>
    public static SupplyEffect Unknown { get; } = new(float.NaN, float.NaN, double.NaN);

    public bool IsKnown => !float.IsNaN(Points) && !float.IsNaN(BudgetPoints) && !double.IsNaN(ReservePeople);

    /// <summary>The share of this effect that <paramref name="part"/> of <paramref name="whole"/> units brought.</summary>
    public SupplyEffect Share(int part, int whole) => !IsKnown || whole <= 0 || part == whole
        ? this
        : new((float)((double)Points * part / whole), (float)((double)BudgetPoints * part / whole), ReservePeople * part / whole);
}
