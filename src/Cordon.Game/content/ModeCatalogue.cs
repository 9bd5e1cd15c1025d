using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>The mode manager's configured values: the mode kinds, the per-sector limit and the row colours.</summary>
public sealed record ModeCatalogue
{
    /// <summary><c>_canAcceptModeAtSectorAtOneMoment</c>: modes a sector may hold at once (being switched on, on, or being switched off).</summary>
    public required int CanAcceptModeAtSectorAtOneMoment { get; init; }

    /// <summary><c>_diactiveModeColor</c>: a row whose mode is off.</summary>
    public required Color DiactiveModeColor { get; init; }

    /// <summary><c>_activeModeColor</c>: a row whose mode is in force.</summary>
    public required Color ActiveModeColor { get; init; }

    /// <summary><c>_acceptingModeColor</c>: a row whose mode is being switched on or improved.</summary>
    public required Color AcceptingModeColor { get; init; }

    /// <summary><c>_cancelingModeColor</c>: a row whose mode is being switched off.</summary>
    public required Color CancelingModeColor { get; init; }

    /// <summary>The ten mode kinds in index order.</summary>
    public required IReadOnlyList<ModeDefinition> Modes { get; init; }
}
