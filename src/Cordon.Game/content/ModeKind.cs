namespace Cordon.Game.Content;

/// <summary>Which of the two mode kinds a configured mode is: the pair of callbacks it binds.</summary>
public enum ModeKind
{
    /// <summary>Lowers the sector's infection risk (on the constant budget) for part of its earnings.</summary>
    DecreaseInfectionRiskForCoinsMode = 0,

    /// <summary>Raises the sector's recovery degree for part of its earnings.</summary>
    IncreaseRecoveryDegreeForCoinsMode = 1,
}
