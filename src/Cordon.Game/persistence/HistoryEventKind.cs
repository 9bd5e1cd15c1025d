namespace Cordon.Game.Persistence;

/// <summary>The kinds of event a game's history records; stored as 32-bit integers, so the values are the file format.</summary>
public enum HistoryEventKind
{
    /// <summary>An outbreak began, with its epicentre in the event's sector.</summary>
    Outbreak = 0,

    /// <summary>The infection entered the stage given as the amount.</summary>
    StageChanged = 1,

    /// <summary>The sector was switched off: everyone in it is infected, dead or recovered.</summary>
    SectorSwitchedOff = 2,

    /// <summary>A measure of the subject's kind was switched on in the sector.</summary>
    MeasureOn = 3,

    /// <summary>A measure of the subject's kind was switched off in the sector.</summary>
    MeasureOff = 4,

    /// <summary>Units of the subject's kind were delivered to the sector (the amount).</summary>
    Delivery = 5,

    /// <summary>Research item number <c>_item</c> of section <c>_subject</c> was completed.</summary>
    ResearchCompleted = 6,

    /// <summary>A boost of the subject's kind took time off a research or a measure.</summary>
    BoostUsed = 7,

    /// <summary>Units of the subject's kind were bought in the shop for the amount in coins.</summary>
    UnitsBought = 8,

    /// <summary>Boosts of the subject's kind were bought in the shop for the amount in coins.</summary>
    BoostsBought = 9,

    /// <summary>The vaccine was researched.</summary>
    Vaccine = 10,
}
