using Cordon.Platform.Ui;

namespace Cordon.Game.Content;

/// <summary>Colours and timings of the sectors' map signalling: the red alarm of a new epicentre and the
/// place signal. Alphas are on the 0 to 255 scale.</summary>
public sealed record SignallingTuning
{
    /// <summary><c>_alarmColorSector</c>: colour of an alarm pulse.</summary>
    public required Color AlarmColorSector { get; init; }

    /// <summary><c>_sectorRedColor</c>: colour of the red overlay after a place pulse.</summary>
    public required Color SectorRedColor { get; init; }

    /// <summary><c>_sectorPlaceColor</c>: colour of a place pulse.</summary>
    public required Color SectorPlaceColor { get; init; }

    /// <summary><c>_delayBeetwenRedAlarmSeconds</c>: period of both signals.</summary>
    public required float DelayBetweenRedAlarmSeconds { get; init; }

    /// <summary><c>_alarmAmount</c>: periods of the red alarm (it pulses one time more).</summary>
    public required int AlarmAmount { get; init; }

    /// <summary><c>_sinalizationSectorPlaceAmount</c>: periods (and pulses) of the place signal.</summary>
    public required int PlaceSignalAmount { get; init; }

    /// <summary><c>_increasingSectorRedColorSpeed</c>: seconds between two fade-in steps.</summary>
    public required float IncreasingSectorRedColorSpeed { get; init; }

    /// <summary><c>_increasingSectorRedColorDegree</c>: alpha added per fade-in step.</summary>
    public required byte IncreasingSectorRedColorDegree { get; init; }

    /// <summary><c>_maxIncreasedSectorRedColor</c>: alpha at which the fade-in stops.</summary>
    public required byte MaxIncreasedSectorRedColor { get; init; }

    /// <summary><c>_decreasingSectorRedColorSpeed</c>: seconds between two fade-out steps.</summary>
    public required float DecreasingSectorRedColorSpeed { get; init; }

    /// <summary><c>_decreasingSectorRedColorDegree</c>: alpha removed per fade-out step.</summary>
    public required byte DecreasingSectorRedColorDegree { get; init; }

    /// <summary><c>_minDecreaseSectorRedColor</c>: alpha at which the fade-out stops.</summary>
    public required byte MinDecreaseSectorRedColor { get; init; }
}
