using Cordon.Game.Simulation;

namespace Cordon.Game.Seams;

/// <summary>The mode manager as the game manager and the sectors manager reach it.</summary>
public interface IModeManager
{
    void StartModeManager();

    /// <summary>How many measures one sector may run at once (<c>_canAcceptModeAtSectorAtOneMoment</c>).</summary>
    int CanAcceptModeAtSectorAtOneMoment { get; }

    /// <summary>Entry i: the ready copy of mode kind i (<c>_modesDynamicList</c>).</summary>
    IReadOnlyList<IMode> modesDynamicList { get; }

    /// <summary>Hands the ready copy of mode kind <paramref name="modeIndex"/> to the sector (appended to its modes).</summary>
    void GetModeAtSectoPool(int modeIndex, Sector futureSector);

    /// <summary>Research opens the next level of mode kind <paramref name="modeIndex"/>, if the kind has one.</summary>
    void IncreaseModeLevel(int modeIndex);
}
