using Cordon.Game.Persistence;

namespace Cordon.Game.Simulation;

/// <summary>Copying the sectors and the manager into the world record and back out of it.</summary>
public sealed partial class SectorsManager
{
    /// <summary>The manager's state into the world record (the stop time of the day counter is not kept).</summary>
    public void SaveSectorsManager()
    {
        SectorsManagerSaved saved = _session.saveInformation._sectorsManagerSaved;
        saved._allSectorsOff = _allSectorsOff;
        saved._currentTotalHealthyAndRecoveredPercent = _currentTotalHealthyAndRecoveredPopulationPercent;
        saved._allSectorsInfectedMax = _allSectorsInfectedMax;
        saved._infectionStage = _infectionStage;
        saved._stageOfUpdatePopulationAmount = _stageOfUpdatePopulationAmount;
        saved._startNewDayTime = _startNewDayTime;
    }

    /// <summary>
    /// Rebuilds the world record's sector list: per sector, in order, its storage's units first, then its members,
    /// then its modes.
    /// </summary>
    public void SaveSectors()
    {
        List<SectorSaved> list = _session.saveInformation._sectorsList;
        list.Clear();
        foreach (Sector sector in _sectorsList)
        {
            var saved = new SectorSaved();
            list.Add(saved);
            sector.sectorStorage.SaveStorage();
            sector.SaveSector(saved);
            foreach (var mode in sector.modes)
            {
                var modeSave = new ModeSave();
                mode.SaveMode(modeSave);
                saved._modes.Add(modeSave);
            }
        }
    }

    private void LoadSectorsManagerRecord(SectorsManagerSaved saved)
    {
        _allSectorsOff = saved._allSectorsOff;
        _currentTotalHealthyAndRecoveredPopulationPercent = saved._currentTotalHealthyAndRecoveredPercent;
        _allSectorsInfectedMax = saved._allSectorsInfectedMax;
        _infectionStage = saved._infectionStage;
        _stageOfUpdatePopulationAmount = saved._stageOfUpdatePopulationAmount;
        _startNewDayTime = saved._startNewDayTime;
    }

    /// <summary>
    /// Restores one sector from its record: its members, then its modes (each taken from the mode pool and given
    /// its saved state), then the sector completes itself and its storage. A record without an entry for the sector,
    /// or a mode the pool cannot hand out, fails the start (the game manager falls back to the player's copies).
    /// </summary>
    private void LoadSectorRecord(Sector sector, SectorSaved saved)
    {
        sector.LoadSavedSector(saved);
        for (int j = 0; j < saved._modes.Count; j++)
        {
            ModeSave entry = saved._modes[j];
            modeManager.GetModeAtSectoPool(entry._modeIndex, sector);
            if (j >= sector.modes.Count)
                throw new InvalidDataException(
                    $"The saved world holds mode {entry._modeIndex} for sector {sector.SectorIndex}, which the mode pool did not hand out");
            sector.modes[j].LoadSavedMode(entry, sector);
        }
        sector.LoadSector();
    }
}
