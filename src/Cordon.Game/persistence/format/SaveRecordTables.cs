/*
 * Builds, once at type initialization, the schema objects that turn each save record into CBOR and
 * back, then gathers them in a registry for lookup by stored name or by CLR type. Each table pairs
 * a file key with a value codec, a getter and a setter; nested records go through the inner
 * table's Codec, not through the registry. Static fields initialize from top to bottom, so a table
 * must stand above any table that uses its Codec, and the registry must stay last. Otherwise the
 * field is still null when read, and the whole class fails to initialize.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using static Cordon.Game.Persistence.Format.SaveCodecs;

namespace Cordon.Game.Persistence.Format;

/// <summary>
/// The member tables of every record a save file may hold, in declaration order. The names are the file
/// format: renaming a member here makes older saves lose that value (it is skipped and keeps its default).
/// Private members are reached through their accessors.
/// </summary>
internal static class SaveRecordTables
{
    /// <summary>
    /// A saved record here has the shape ["CommonWorldSave", {"_currentGameDay": 5}]: the schema
    /// writes the type name, then a map whose stated count is the number of members in the table.
    /// The first argument is the name checked on reading, so it is part of the format just like the
    /// member keys, and renaming the C# class does not require changing it.
    /// </summary>
    public static readonly SaveRecordSchema<CommonWorldSave> CommonWorld = new(
        "CommonWorldSave",
        static () => new CommonWorldSave(),
        SaveMember<CommonWorldSave>.Of("_currentGameDay", Int32Value, static r => r._currentGameDay, static (r, v) => r._currentGameDay = v));

    /// <summary>
    /// The list must not be null when saving: SaveMember.Of throws InvalidOperationException for a
    /// null value of any type but string, while an empty list passes that check. By then the
    /// member's key has already been written, so the writer's output is incomplete and must be
    /// discarded. On loading, the setter replaces the list made by the constructor instead of
    /// filling it.
    /// </summary>
    public static readonly SaveRecordSchema<SavedUnitsManager> UnitsManager = new(
        "SavedUnitsManager",
        static () => new SavedUnitsManager(),
        SaveMember<SavedUnitsManager>.Of("_unitsIsAvailableAtStore", ListOf(BoolValue), static r => r._unitsIsAvailableAtStore, static (r, v) => r._unitsIsAvailableAtStore = v));

    /// <summary>
    /// Keys are matched ordinally, so "_currenResearchTimeSec" must stay spelled exactly as it is
    /// for existing saves to keep that value. Each key may occur once per record: a second
    /// "_isResearched" finds its position, 1, already ticked and the load fails with a duplicate
    /// member fault instead of letting the later value win.
    /// </summary>
    public static readonly SaveRecordSchema<ResearchUnitSave> ResearchUnit = new(
        "ResearchUnitSave",
        static () => new ResearchUnitSave(),
        SaveMember<ResearchUnitSave>.Of("_isNextOpenResearch", BoolValue, static r => r._isNextOpenResearch, static (r, v) => r._isNextOpenResearch = v),
        SaveMember<ResearchUnitSave>.Of("_isResearched", BoolValue, static r => r._isResearched, static (r, v) => r._isResearched = v),
        SaveMember<ResearchUnitSave>.Of("_isAtProgress", BoolValue, static r => r._isAtProgress, static (r, v) => r._isAtProgress = v),
        SaveMember<ResearchUnitSave>.Of("_currenResearchTimeSec", Float64Value, static r => r._currenResearchTimeSec, static (r, v) => r._currenResearchTimeSec = v),
        SaveMember<ResearchUnitSave>.Of("_itWasResearchedOffline", BoolValue, static r => r._itWasResearchedOffline, static (r, v) => r._itWasResearchedOffline = v));

    /// <summary>
    /// Takes ResearchUnit.Codec while it is being built, so it has to stay below ResearchUnit. Each
    /// list element is a full record with its own type name, and the codec rejects an element whose
    /// name is not "ResearchUnitSave", even if that name is registered for another record. A null
    /// element stops the save, since the schema's Write refuses null records.
    /// </summary>
    public static readonly SaveRecordSchema<ResearchSequenceSave> ResearchSequence = new(
        "ResearchSequenceSave",
        static () => new ResearchSequenceSave(),
        SaveMember<ResearchSequenceSave>.Of("_researchUnitSaves", ListOf(ResearchUnit.Codec), static r => r._researchUnitSaves, static (r, v) => r._researchUnitSaves = v),
        SaveMember<ResearchSequenceSave>.Of("_isAvailableAtStartSequence", BoolValue, static r => r._isAvailableAtStartSequence, static (r, v) => r._isAvailableAtStartSequence = v));

    /// <summary>
    /// Used both for SaveGameInformation's common storage and for each sector's unit storage, so a
    /// change here alters both places in the file. The _addedUnitAtSector lists are stored
    /// independently, each under its own key; if a save lacks one of them, that list keeps its
    /// constructor value while the others come from the file, and nothing here compares their
    /// lengths. The codec must match the field's type: Float32Value on a double field, or
    /// Float64Value on a float one, does not compile.
    /// </summary>
    public static readonly SaveRecordSchema<StorageUnitSave> StorageUnit = new(
        "StorageUnitSave",
        static () => new StorageUnitSave(),
        SaveMember<StorageUnitSave>.Of("_unitIndex", Int32Value, static r => r._unitIndex, static (r, v) => r._unitIndex = v),
        SaveMember<StorageUnitSave>.Of("_currentTotalAmount", Int32Value, static r => r._currentTotalAmount, static (r, v) => r._currentTotalAmount = v),
        SaveMember<StorageUnitSave>.Of("_changedTotalAmount", Int32Value, static r => r._changedTotalAmount, static (r, v) => r._changedTotalAmount = v),
        SaveMember<StorageUnitSave>.Of("_isMaxAmount", BoolValue, static r => r._isMaxAmount, static (r, v) => r._isMaxAmount = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAtSectorAmount", ListOf(Int32Value), static r => r._addedUnitAtSectorAmount, static (r, v) => r._addedUnitAtSectorAmount = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAtSectorTime", ListOf(Float64Value), static r => r._addedUnitAtSectorTime, static (r, v) => r._addedUnitAtSectorTime = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAtSectorEffect", ListOf(Float32Value), static r => r._addedUnitAtSectorEffect, static (r, v) => r._addedUnitAtSectorEffect = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAtSectorBudget", ListOf(Float32Value), static r => r._addedUnitAtSectorBudget, static (r, v) => r._addedUnitAtSectorBudget = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAtSectorReserve", ListOf(Float64Value), static r => r._addedUnitAtSectorReserve, static (r, v) => r._addedUnitAtSectorReserve = v),
        SaveMember<StorageUnitSave>.Of("_activeUnitAmount", Int32Value, static r => r._activeUnitAmount, static (r, v) => r._activeUnitAmount = v),
        SaveMember<StorageUnitSave>.Of("_inactiveUnitAmount", Int32Value, static r => r._inactiveUnitAmount, static (r, v) => r._inactiveUnitAmount = v),
        SaveMember<StorageUnitSave>.Of("_addedUnitAmountAtSequecneCounter", Int32Value, static r => r._addedUnitAmountAtSequecneCounter, static (r, v) => r._addedUnitAmountAtSequecneCounter = v),
        SaveMember<StorageUnitSave>.Of("_currentActiveTimeSeconds", Float64Value, static r => r._currentActiveTimeSeconds, static (r, v) => r._currentActiveTimeSeconds = v),
        SaveMember<StorageUnitSave>.Of("_isActive", BoolValue, static r => r._isActive, static (r, v) => r._isActive = v),
        SaveMember<StorageUnitSave>.Of("_isAvailableAtStore", BoolValue, static r => r._isAvailableAtStore, static (r, v) => r._isAvailableAtStore = v));

    /// <summary>
    /// Reading goes by key, not by position. Given {"_modeIndex": 2, "_currentLevel": 3}, the
    /// schema loops twice, fills table positions 0 and 4, and leaves the other six members as the
    /// ModeSave constructor set them. Members can therefore be reordered or added without making
    /// older saves unreadable, but a new member needs a constructor default that makes sense for
    /// such saves. How _currentModeState is stored is decided by EnumValue, so check that codec
    /// before renaming or renumbering the enum's values.
    /// </summary>
    public static readonly SaveRecordSchema<ModeSave> Mode = new(
        "ModeSave",
        static () => new ModeSave(),
        SaveMember<ModeSave>.Of("_modeIndex", Int32Value, static r => r._modeIndex, static (r, v) => r._modeIndex = v),
        SaveMember<ModeSave>.Of("_currentCompletionTime", Int32Value, static r => r._currentCompletionTime, static (r, v) => r._currentCompletionTime = v),
        SaveMember<ModeSave>.Of("_currentModeState", EnumValue<CURRENT_MODE_STATE>(), static r => r._currentModeState, static (r, v) => r._currentModeState = v),
        SaveMember<ModeSave>.Of("_isAtProgressing", BoolValue, static r => r._isAtProgressing, static (r, v) => r._isAtProgressing = v),
        SaveMember<ModeSave>.Of("_currentLevel", Int32Value, static r => r._currentLevel, static (r, v) => r._currentLevel = v),
        SaveMember<ModeSave>.Of("_improvementMode", BoolValue, static r => r._improvementMode, static (r, v) => r._improvementMode = v),
        SaveMember<ModeSave>.Of("_lastLevel", Int32Value, static r => r._lastLevel, static (r, v) => r._lastLevel = v),
        SaveMember<ModeSave>.Of("_itWasActivatedOffline", BoolValue, static r => r._itWasActivatedOffline, static (r, v) => r._itWasActivatedOffline = v));

    /// <summary>
    /// Both Mode and StorageUnit must be initialized before this table, because their codecs are
    /// captured here. The population amounts use 64-bit floats while the risk and reduction factors
    /// use 32-bit ones, and each codec follows its field's type, so changing a field's type means
    /// choosing another codec and thereby changing what is stored. The table has 26 members, and a
    /// written sector states that count; a file whose map holds 25 of them still loads, with the
    /// absent one left at its default. A fault inside a member is rethrown with that member's key
    /// added to its path.
    /// </summary>
    public static readonly SaveRecordSchema<SectorSaved> Sector = new(
        "SectorSaved",
        static () => new SectorSaved(),
        SaveMember<SectorSaved>.Of("_healthyPopulationAmount", Float64Value, static r => r._healthyPopulationAmount, static (r, v) => r._healthyPopulationAmount = v),
        SaveMember<SectorSaved>.Of("_deadPopulationAmount", Float64Value, static r => r._deadPopulationAmount, static (r, v) => r._deadPopulationAmount = v),
        SaveMember<SectorSaved>.Of("_infectedPopulationAmount", Float64Value, static r => r._infectedPopulationAmount, static (r, v) => r._infectedPopulationAmount = v),
        SaveMember<SectorSaved>.Of("_populationInfectionRisk", Float32Value, static r => r._populationInfectionRisk, static (r, v) => r._populationInfectionRisk = v),
        SaveMember<SectorSaved>.Of("_aboveTemporaryIRReductionFactors", Float32Value, static r => r._aboveTemporaryIRReductionFactors, static (r, v) => r._aboveTemporaryIRReductionFactors = v),
        SaveMember<SectorSaved>.Of("_currentTemporaryIRReductionFactors", Float32Value, static r => r._currentTemporaryIRReductionFactors, static (r, v) => r._currentTemporaryIRReductionFactors = v),
        SaveMember<SectorSaved>.Of("_currentConstantIRReductionFactors", Float32Value, static r => r._currentConstantIRReductionFactors, static (r, v) => r._currentConstantIRReductionFactors = v),
        SaveMember<SectorSaved>.Of("_infectionRiskMax", BoolValue, static r => r._infectionRiskMax, static (r, v) => r._infectionRiskMax = v),
        SaveMember<SectorSaved>.Of("_absoluteInfectionRisk", Float32Value, static r => r._absoluteInfectionRisk, static (r, v) => r._absoluteInfectionRisk = v),
        SaveMember<SectorSaved>.Of("_basicalInfectedPopulationCoefficient", Float64Value, static r => r._basicalInfectedPopulationCoefficient, static (r, v) => r._basicalInfectedPopulationCoefficient = v),
        SaveMember<SectorSaved>.Of("_infectedPopulationForOneStepAmount", Float64Value, static r => r._infectedPopulationForOneStepAmount, static (r, v) => r._infectedPopulationForOneStepAmount = v),
        SaveMember<SectorSaved>.Of("_counterOfPopulationProtectedAboveInfectionRisk", Float64Value, static r => r._counterOfPopulationProtectedAboveInfectionRisk, static (r, v) => r._counterOfPopulationProtectedAboveInfectionRisk = v),
        SaveMember<SectorSaved>.Of("_aboveInfectionRisk", Float32Value, static r => r._aboveInfectionRisk, static (r, v) => r._aboveInfectionRisk = v),
        SaveMember<SectorSaved>.Of("_populationRecoveryDegree", Float32Value, static r => r._populationRecoveryDegree, static (r, v) => r._populationRecoveryDegree = v),
        SaveMember<SectorSaved>.Of("_recoveredPopulationAmount", Float64Value, static r => r._recoveredPopulationAmount, static (r, v) => r._recoveredPopulationAmount = v),
        SaveMember<SectorSaved>.Of("_basicalHealthyPopulationCoefficient", Float64Value, static r => r._basicalHealthyPopulationCoefficient, static (r, v) => r._basicalHealthyPopulationCoefficient = v),
        SaveMember<SectorSaved>.Of("_recoveredPopulationForOneStepAmount", Float64Value, static r => r._recoveredPopulationForOneStepAmount, static (r, v) => r._recoveredPopulationForOneStepAmount = v),
        SaveMember<SectorSaved>.Of("_deadPopulationForOneStepAmount", Float64Value, static r => r._deadPopulationForOneStepAmount, static (r, v) => r._deadPopulationForOneStepAmount = v),
        SaveMember<SectorSaved>.Of("_counterOfPopulationRecoveredAboveNeed", Float64Value, static r => r._counterOfPopulationRecoveredAboveNeed, static (r, v) => r._counterOfPopulationRecoveredAboveNeed = v),
        SaveMember<SectorSaved>.Of("_totalActiveModesCounter", Int32Value, static r => r._totalActiveModesCounter, static (r, v) => r._totalActiveModesCounter = v),
        SaveMember<SectorSaved>.Of("_deadPopulationPercentMessageCount", Int32Value, static r => r._deadPopulationPercentMessageCount, static (r, v) => r._deadPopulationPercentMessageCount = v),
        SaveMember<SectorSaved>.Of("_cashProfitAmountForStep", Float64Value, static r => r._cashProfitAmountForStep, static (r, v) => r._cashProfitAmountForStep = v),
        SaveMember<SectorSaved>.Of("_inreasingCoefficient", Float32Value, static r => r._inreasingCoefficient, static (r, v) => r._inreasingCoefficient = v),
        SaveMember<SectorSaved>.Of("_modes", ListOf(Mode.Codec), static r => r._modes, static (r, v) => r._modes = v),
        SaveMember<SectorSaved>.Of("_sectorIsOff", BoolValue, static r => r._sectorIsOff, static (r, v) => r._sectorIsOff = v),
        SaveMember<SectorSaved>.Of("_sectorUnitsStorage", ListOf(StorageUnit.Codec), static r => r._sectorUnitsStorage, static (r, v) => r._sectorUnitsStorage = v));

    /// <summary>
    /// SaveGameInformation holds this as a single nested record, not a list. Both dates go through
    /// DateTimeValue, the same codec that serves the start dates of SaveGameInformation and
    /// SaveLng, so changing that codec affects all of them.
    /// </summary>
    public static readonly SaveRecordSchema<SectorsManagerSaved> SectorsManager = new(
        "SectorsManagerSaved",
        static () => new SectorsManagerSaved(),
        SaveMember<SectorsManagerSaved>.Of("_currentTotalHealthyAndRecoveredPercent", Float32Value, static r => r._currentTotalHealthyAndRecoveredPercent, static (r, v) => r._currentTotalHealthyAndRecoveredPercent = v),
        SaveMember<SectorsManagerSaved>.Of("_allSectorsOff", BoolValue, static r => r._allSectorsOff, static (r, v) => r._allSectorsOff = v),
        SaveMember<SectorsManagerSaved>.Of("_allSectorsInfectedMax", BoolValue, static r => r._allSectorsInfectedMax, static (r, v) => r._allSectorsInfectedMax = v),
        SaveMember<SectorsManagerSaved>.Of("_infectionStage", Int32Value, static r => r._infectionStage, static (r, v) => r._infectionStage = v),
        SaveMember<SectorsManagerSaved>.Of("_stageOfUpdatePopulationAmount", Int32Value, static r => r._stageOfUpdatePopulationAmount, static (r, v) => r._stageOfUpdatePopulationAmount = v),
        SaveMember<SectorsManagerSaved>.Of("_startNewDayTime", DateTimeValue, static r => r._startNewDayTime, static (r, v) => r._startNewDayTime = v),
        SaveMember<SectorsManagerSaved>.Of("_stopedDayTime", DateTimeValue, static r => r._stopedDayTime, static (r, v) => r._stopedDayTime = v));

    /// <summary>
    /// The root that pulls in most of the other tables, so CommonWorld, UnitsManager,
    /// ResearchSequence, StorageUnit, Sector and SectorsManager all have to be declared above it.
    /// Keys and C# names differ for several members, such as "_defaultOfGame" and DefaultOfGame;
    /// the property can be renamed freely as long as the key string stays. The nested records and
    /// the lists must be non-null when saving, or the save throws. When one is missing from a file,
    /// it stays as the constructor left it, so that default matters to code that runs after
    /// loading.
    /// </summary>
    public static readonly SaveRecordSchema<SaveGameInformation> GameInformation = new(
        "SaveGameInformation",
        static () => new SaveGameInformation(),
        SaveMember<SaveGameInformation>.Of("_defaultOfGame", BoolValue, static r => r.DefaultOfGame, static (r, v) => r.DefaultOfGame = v),
        SaveMember<SaveGameInformation>.Of("_commonStorage", ListOf(StorageUnit.Codec), static r => r.CommonStorage, static (r, v) => r.CommonStorage = v),
        SaveMember<SaveGameInformation>.Of("_startApplicationDate", DateTimeValue, static r => r.startApplicationDate, static (r, v) => r.startApplicationDate = v),
        SaveMember<SaveGameInformation>.Of("_sectorsManagerSaved", SectorsManager.Codec, static r => r._sectorsManagerSaved, static (r, v) => r._sectorsManagerSaved = v),
        SaveMember<SaveGameInformation>.Of("_sectorsList", ListOf(Sector.Codec), static r => r._sectorsList, static (r, v) => r._sectorsList = v),
        SaveMember<SaveGameInformation>.Of("_researchsSequencesList", ListOf(ResearchSequence.Codec), static r => r._researchsSequencesList, static (r, v) => r._researchsSequencesList = v),
        SaveMember<SaveGameInformation>.Of("_percentOfIncreasingResearchSpeed", Float32Value, static r => r.PercentOfIncreasingResearchSpeed, static (r, v) => r.PercentOfIncreasingResearchSpeed = v),
        SaveMember<SaveGameInformation>.Of("_currentAvailableModeLevel", ListOf(Int32Value), static r => r.CurrentAvailableModeLevel, static (r, v) => r.CurrentAvailableModeLevel = v),
        SaveMember<SaveGameInformation>.Of("_boostsAmount", ListOf(Int32Value), static r => r.BoostsAmount, static (r, v) => r.BoostsAmount = v),
        SaveMember<SaveGameInformation>.Of("_commonWorldSave", CommonWorld.Codec, static r => r._commonWorldSave, static (r, v) => r._commonWorldSave = v),
        SaveMember<SaveGameInformation>.Of("_isLeaveFeedbackAtStore", BoolValue, static r => r.IsLeaveFeedbackAtStore, static (r, v) => r.IsLeaveFeedbackAtStore = v),
        SaveMember<SaveGameInformation>.Of("_savedUnitsManager", UnitsManager.Codec, static r => r._savedUnitsManager, static (r, v) => r._savedUnitsManager = v));

    /// <summary>
    /// Several members are set through properties, and the setters run one by one in the order the
    /// file lists its keys, while later members still hold their defaults. A setter should
    /// therefore not rely on another member having been loaded. CurrentLanguage is a string, so the
    /// null check in SaveMember.Of lets a null through and leaves it to StringValue to handle.
    /// </summary>
    public static readonly SaveRecordSchema<SaveLng> Lng = new(
        "SaveLng",
        static () => new SaveLng(),
        SaveMember<SaveLng>.Of("_currentLanguage", StringValue, static r => r.CurrentLanguage, static (r, v) => r.CurrentLanguage = v),
        SaveMember<SaveLng>.Of("_defaultOfGame", BoolValue, static r => r.DefaultOfGame, static (r, v) => r.DefaultOfGame = v),
        SaveMember<SaveLng>.Of("_changeLanguage", BoolValue, static r => r.ChangeLanguage, static (r, v) => r.ChangeLanguage = v),
        SaveMember<SaveLng>.Of("_gameDifficulty", EnumValue<GAME_DIFFICULTY>(), static r => r.GameDifficulty, static (r, v) => r.GameDifficulty = v),
        SaveMember<SaveLng>.Of("_startApplicationDate", DateTimeValue, static r => r._startApplicationDate, static (r, v) => r._startApplicationDate = v),
        SaveMember<SaveLng>.Of("_startGameStudy", BoolValue, static r => r._startGameStudy, static (r, v) => r._startGameStudy = v),
        SaveMember<SaveLng>.Of("_backgroundSoundVolume", Float32Value, static r => r._backgroundSoundVolume, static (r, v) => r._backgroundSoundVolume = v),
        SaveMember<SaveLng>.Of("_effectSoundVolume", Float32Value, static r => r._effectSoundVolume, static (r, v) => r._effectSoundVolume = v));

    /// <summary>
    /// _gameVersion is stored and loaded like any other value: no table here reads it to choose a
    /// layout. Differences between builds are absorbed only by skipping unknown keys and keeping
    /// defaults for missing ones. Like other string members, it is passed to its codec even when
    /// null.
    /// </summary>
    public static readonly SaveRecordSchema<SaveApplicationData> ApplicationData = new(
        "SaveApplicationData",
        static () => new SaveApplicationData(),
        SaveMember<SaveApplicationData>.Of("_numberOfApplicationLaunches", Int32Value, static r => r._numberOfApplicationLaunches, static (r, v) => r._numberOfApplicationLaunches = v),
        SaveMember<SaveApplicationData>.Of("_countOfGameSessionFeedbackWindowWillAppear", Int32Value, static r => r._countOfGameSessionFeedbackWindowWillAppear, static (r, v) => r._countOfGameSessionFeedbackWindowWillAppear = v),
        SaveMember<SaveApplicationData>.Of("_gameVersion", StringValue, static r => r._gameVersion, static (r, v) => r._gameVersion = v));

    /// <summary>
    /// The field shares its name with the record type. Where a type is expected, as in new
    /// HistoryDay(), the name means the record; in HistoryDay.Codec further down it means this
    /// table. Keys are scoped to their record, so "_infectionStage" here does not clash with the
    /// one in SectorsManagerSaved.
    /// </summary>
    public static readonly SaveRecordSchema<HistoryDay> HistoryDay = new(
        "HistoryDay",
        static () => new HistoryDay(),
        SaveMember<HistoryDay>.Of("_day", Int32Value, static r => r._day, static (r, v) => r._day = v),
        SaveMember<HistoryDay>.Of("_infectionStage", Int32Value, static r => r._infectionStage, static (r, v) => r._infectionStage = v),
        SaveMember<HistoryDay>.Of("_coins", Float64Value, static r => r._coins, static (r, v) => r._coins = v),
        SaveMember<HistoryDay>.Of("_healthy", ListOf(Float64Value), static r => r._healthy, static (r, v) => r._healthy = v),
        SaveMember<HistoryDay>.Of("_infected", ListOf(Float64Value), static r => r._infected, static (r, v) => r._infected = v),
        SaveMember<HistoryDay>.Of("_dead", ListOf(Float64Value), static r => r._dead, static (r, v) => r._dead = v),
        SaveMember<HistoryDay>.Of("_recovered", ListOf(Float64Value), static r => r._recovered, static (r, v) => r._recovered = v));

    /// <summary>
    /// The members are numbers and an enum, which cannot be null, so the only null that can stop a
    /// save here is a null event in the list, caught by the schema's Write.
    /// </summary>
    public static readonly SaveRecordSchema<HistoryEvent> HistoryEvent = new(
        "HistoryEvent",
        static () => new HistoryEvent(),
        SaveMember<HistoryEvent>.Of("_day", Int32Value, static r => r._day, static (r, v) => r._day = v),
        SaveMember<HistoryEvent>.Of("_kind", EnumValue<HistoryEventKind>(), static r => r._kind, static (r, v) => r._kind = v),
        SaveMember<HistoryEvent>.Of("_sector", Int32Value, static r => r._sector, static (r, v) => r._sector = v),
        SaveMember<HistoryEvent>.Of("_subject", Int32Value, static r => r._subject, static (r, v) => r._subject = v),
        SaveMember<HistoryEvent>.Of("_item", Int32Value, static r => r._item, static (r, v) => r._item = v),
        SaveMember<HistoryEvent>.Of("_amount", Float64Value, static r => r._amount, static (r, v) => r._amount = v));

    /// <summary>
    /// Depends on the HistoryDay and HistoryEvent tables above it. The counters and _coinsSpent are
    /// stored as values of their own, not recomputed from _events on loading, so code that changes
    /// the event list has to keep them in step itself if they are meant to agree. A new top-level
    /// or nested table also belongs in the registry below; without that, a nested one still loads
    /// through its Codec, but lookup by name or type does not find it.
    /// </summary>
    public static readonly SaveRecordSchema<GameHistorySave> GameHistory = new(
        "GameHistorySave",
        static () => new GameHistorySave(),
        SaveMember<GameHistorySave>.Of("_days", ListOf(HistoryDay.Codec), static r => r._days, static (r, v) => r._days = v),
        SaveMember<GameHistorySave>.Of("_events", ListOf(HistoryEvent.Codec), static r => r._events, static (r, v) => r._events = v),
        SaveMember<GameHistorySave>.Of("_measuresSwitchedOn", Int32Value, static r => r._measuresSwitchedOn, static (r, v) => r._measuresSwitchedOn = v),
        SaveMember<GameHistorySave>.Of("_deliveries", Int32Value, static r => r._deliveries, static (r, v) => r._deliveries = v),
        SaveMember<GameHistorySave>.Of("_researchCompleted", Int32Value, static r => r._researchCompleted, static (r, v) => r._researchCompleted = v),
        SaveMember<GameHistorySave>.Of("_coinsSpent", Float64Value, static r => r._coinsSpent, static (r, v) => r._coinsSpent = v));

    /// <summary>The only record types a save file may name.</summary>
    public static readonly SaveRecordRegistry Registry = new(
        CommonWorld,
        UnitsManager,
        ResearchUnit,
        ResearchSequence,
        StorageUnit,
        Mode,
        Sector,
        SectorsManager,
        GameInformation,
        Lng,
        ApplicationData,
        HistoryDay,
        HistoryEvent,
        GameHistory);
}
