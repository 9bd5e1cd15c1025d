namespace Cordon.Game.Recovery;

/// <summary>What the save after a fault did: saved on a day, could not save, or had nothing to save.</summary>
public enum FaultSaveResult
{
    /// <summary>The game was written as the move to the background writes it.</summary>
    Saved,

    /// <summary>A game was under way but could not be written: it goes on from its last save.</summary>
    NotSaved,

    /// <summary>No game was under way (the loading scene, a main scene that had not started, a game already over): the files are as they were.</summary>
    NothingToSave,
}

/// <summary>The outcome of the save after a fault, with the day saved and the reason in a few words for the report.</summary>
public sealed record FaultSave(FaultSaveResult Result, int Day, string Why)
{
    public static FaultSave SavedOn(int day) => new(FaultSaveResult.Saved, day, $"saved on day {day}");

    public static FaultSave NotSaved(string why) => new(FaultSaveResult.NotSaved, 0, why);

    public static FaultSave NothingToSave(string why) => new(FaultSaveResult.NothingToSave, 0, why);
}
