namespace Cordon.Game.Persistence;

/// <summary>The sectors manager's part of the world record: infection stage, population stage and day timing.</summary>
public sealed class SectorsManagerSaved
{
    /// <summary>The world's share of healthy plus recovered people, in percent, as last computed.</summary>
    public float _currentTotalHealthyAndRecoveredPercent;
    public bool _allSectorsOff;
    public bool _allSectorsInfectedMax;

    /// <summary>1 to 4; stages 1 to 3 each resume their own infection-risk routine after a load, 4 resumes none.</summary>
    public int _infectionStage = 1;

    /// <summary>1: the first population update is still to come; 2: the periodic update is running.</summary>
    public int _stageOfUpdatePopulationAmount = 1;

    /// <summary>Game-clock time at which the current day's wait began.</summary>
    public DateTime _startNewDayTime = DateTime.MinValue;

    /// <summary>Kept for the file's shape; the game never fills or reads it.</summary>
    public DateTime _stopedDayTime = DateTime.MinValue;
}
