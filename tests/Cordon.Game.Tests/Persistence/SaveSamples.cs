/*
 * Builds fully populated save records for the round-trip and file tests. FilledWorld creates one
 * Distinct counter and passes it on to FilledSector, so the numbers keep rising through the nested
 * records, and the order of the statements decides which member gets which number. Flags, enums
 * and indexes have too few values to be unique and follow patterns of the loop index instead. Each
 * call starts a new counter, so two calls build records with equal content.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Persistence;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// Save records with every member set, directly and to a value no other member holds, so a member table
/// that reads one member into another, or drops one, shows up in a round trip.
/// </summary>
internal static class SaveSamples
{
    public static SaveGameInformation FilledWorld()
    {
        var next = new Distinct();
        // The extra 5358979 ticks are 0.5358979 seconds, so a format that kept only whole seconds
        // or milliseconds would lose part of this date.
        var world = new SaveGameInformation
        {
            DefaultOfGame = false,
            startApplicationDate = new DateTime(2024, 3, 14, 15, 9, 26).AddTicks(5358979),
            PercentOfIncreasingResearchSpeed = next.Float(),
            IsLeaveFeedbackAtStore = true,
        };
        // The speed above took counter value 1 and became 1.5, so unit 0 gets amounts 2 and 3, and
        // unit 5 gets 12 and 13.
        for (int unit = 0; unit < 6; unit++)
        {
            world.CommonStorage.Add(new StorageUnitSave
            {
                _unitIndex = unit, _currentTotalAmount = next.Int(), _changedTotalAmount = next.Int(),
            });
        }

        world._sectorsManagerSaved = new SectorsManagerSaved
        {
            _currentTotalHealthyAndRecoveredPercent = next.Float(),
            _allSectorsOff = true,
            _allSectorsInfectedMax = true,
            _infectionStage = 3,
            _stageOfUpdatePopulationAmount = 2,
            _startNewDayTime = new DateTime(2024, 3, 15, 1, 2, 3),
            _stopedDayTime = new DateTime(1999, 12, 31),
        };
        // The counter stands at 14 here, so the first sector's healthy population is 15 * 1000 +
        // 1/3.
        for (int sector = 0; sector < 13; sector++)
        {
            world._sectorsList.Add(FilledSector(next, sector));
        }

        // Eight sequences of ten units make the 80 research units that the serializer test counts.
        for (int sequence = 0; sequence < 8; sequence++)
        {
            var saved = new ResearchSequenceSave { _isAvailableAtStartSequence = sequence % 2 == 0 };
            for (int unit = 0; unit < 10; unit++)
            {
                // The divisors differ so that no two flags are set for the same units: next-open
                // for 0, 2, 4, 6, 8, researched for 0, 3, 6, 9, in progress for 1, 5, 9 and
                // offline for 2, 7. Two flags swapped in a member table would therefore show.
                saved._researchUnitSaves.Add(new ResearchUnitSave
                {
                    _isNextOpenResearch = unit % 2 == 0,
                    _isResearched = unit % 3 == 0,
                    _isAtProgress = unit % 4 == 1,
                    _currenResearchTimeSec = next.Double(),
                    _itWasResearchedOffline = unit % 5 == 2,
                });
            }

            world._researchsSequencesList.Add(saved);
        }

        for (int mode = 0; mode < 8; mode++)
        {
            world.CurrentAvailableModeLevel.Add(mode % 4);
            world.BoostsAmount.Add(next.Int());
        }

        world._commonWorldSave = new CommonWorldSave { _currentGameDay = next.Int() };
        world._savedUnitsManager = new SavedUnitsManager { _unitsIsAvailableAtStore = [true, false, true, true, false, true] };
        return world;
    }

    /// <summary>
    /// Each member differs from what a new SaveLng holds, so one that is dropped would come back as
    /// its default and be noticed. The volumes 0.25 and 0.75 are exact in binary.
    /// </summary>
    public static SaveLng FilledSettings() => new()
    {
        CurrentLanguage = "RU",
        DefaultOfGame = false,
        ChangeLanguage = true,
        GameDifficulty = GAME_DIFFICULTY.HIGH,
        _startApplicationDate = new DateTime(2025, 1, 2, 3, 4, 5),
        _startGameStudy = true,
        _backgroundSoundVolume = 0.25f,
        _effectSoundVolume = 0.75f,
    };

    /// <summary>
    /// None of these equals the starting values 0, 5 and "0.1", so a lost member cannot pass for a
    /// saved one.
    /// </summary>
    public static SaveApplicationData FilledApplicationData() => new()
    {
        _numberOfApplicationLaunches = 7,
        _countOfGameSessionFeedbackWindowWillAppear = 11,
        _gameVersion = "1.4.2",
    };

    /// <summary>
    /// Takes its numbers from the caller's counter, so sectors do not repeat each other. The sector
    /// index only steers the two flags: both are true for 0, only the risk flag for 2, only the off
    /// flag for 3.
    /// </summary>
    private static SectorSaved FilledSector(Distinct next, int sector)
    {
        var saved = new SectorSaved
        {
            _healthyPopulationAmount = next.Double(),
            _deadPopulationAmount = next.Double(),
            _infectedPopulationAmount = next.Double(),
            _populationInfectionRisk = next.Float(),
            _aboveTemporaryIRReductionFactors = next.Float(),
            _currentTemporaryIRReductionFactors = next.Float(),
            _currentConstantIRReductionFactors = next.Float(),
            _infectionRiskMax = sector % 2 == 0,
            _absoluteInfectionRisk = next.Float(),
            _basicalInfectedPopulationCoefficient = next.Double(),
            _infectedPopulationForOneStepAmount = next.Double(),
            _counterOfPopulationProtectedAboveInfectionRisk = next.Double(),
            _aboveInfectionRisk = next.Float(),
            _populationRecoveryDegree = next.Float(),
            _recoveredPopulationAmount = next.Double(),
            _basicalHealthyPopulationCoefficient = next.Double(),
            _recoveredPopulationForOneStepAmount = next.Double(),
            _deadPopulationForOneStepAmount = next.Double(),
            _counterOfPopulationRecoveredAboveNeed = next.Double(),
            _totalActiveModesCounter = next.Int(),
            _deadPopulationPercentMessageCount = next.Int(),
            _cashProfitAmountForStep = next.Double(),
            _inreasingCoefficient = next.Float(),
            _sectorIsOff = sector % 3 == 0,
        };
        // Four modes take the state through the values 0 to 3. The flags are set for modes 1 and
        // 3, for mode 1 and for mode 2, so they too can be told apart.
        for (int mode = 0; mode < 4; mode++)
        {
            saved._modes.Add(new ModeSave
            {
                _modeIndex = mode,
                _currentCompletionTime = next.Int(),
                _currentModeState = (CURRENT_MODE_STATE)(mode % 4),
                _isAtProgressing = mode % 2 == 1,
                _currentLevel = next.Int(),
                _improvementMode = mode % 3 == 1,
                _lastLevel = next.Int(),
                _itWasActivatedOffline = mode == 2,
            });
        }

        // The amount and time lists are both three long: they describe the same batches, and a
        // load treats different lengths as damage.
        for (int unit = 0; unit < 4; unit++)
        {
            saved._sectorUnitsStorage.Add(new StorageUnitSave
            {
                _unitIndex = unit,
                _currentTotalAmount = next.Int(),
                _changedTotalAmount = next.Int(),
                _isMaxAmount = unit % 2 == 0,
                _addedUnitAtSectorAmount = [next.Int(), next.Int(), next.Int()],
                _addedUnitAtSectorTime = [next.Double(), next.Double(), next.Double()],
                _activeUnitAmount = next.Int(),
                _inactiveUnitAmount = next.Int(),
                _addedUnitAmountAtSequecneCounter = next.Int(),
                _currentActiveTimeSeconds = next.Double(),
                _isActive = unit % 2 == 1,
                _isAvailableAtStore = false,
            });
        }

        return saved;
    }

    /// <summary>Hands out numbers that never repeat, with fractions where the kind allows them.</summary>
    private sealed class Distinct
    {
        /// <summary>
        /// Shared by the three methods and raised before use, so the first number handed out is
        /// built from 1.
        /// </summary>
        private int _counter;

        public int Int() => ++_counter;

        /// <summary>
        /// A half is exact in a float at counts this small, so the value survives a float32
        /// unchanged.
        /// </summary>
        public float Float() => ++_counter + 0.5f;

        /// <summary>
        /// A third has no exact binary form and fills the double's whole precision, so a detour
        /// through float32 would change the value; a count of 2 gives 2000.333...
        /// </summary>
        public double Double() => ++_counter * 1000.0 + 1.0 / 3.0;
    }
}
