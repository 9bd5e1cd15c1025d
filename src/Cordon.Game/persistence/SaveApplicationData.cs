namespace Cordon.Game.Persistence;

/// <summary>The launch record: launch counter, feedback interval and the version that last wrote it.</summary>
public sealed class SaveApplicationData
{
    /// <summary>Main-scene starts so far; 0 means the game has never reached the main scene.</summary>
    public int _numberOfApplicationLaunches;

    /// <summary>Interval, in launches, of the feedback prompt.</summary>
    public int _countOfGameSessionFeedbackWindowWillAppear = 5;

    /// <summary>Version of the application that last wrote the record.</summary>
    public string? _gameVersion = "0.1";
}
