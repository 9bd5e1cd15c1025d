/*
 * Pins the values that new save records start with and checks the member tables against the record
 * classes. The starting values count when loading too, because a member missing from a file keeps
 * the one its record was created with. The table tests go through SaveRecordTables.Registry: one
 * uses reflection to compare each schema with the fields of its class, the other fixes the full
 * set of type names a save may hold.
 */
using System.Reflection;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;

namespace Cordon.Game.Tests.Persistence;

public sealed class SaveRecordTests
{
    [Fact]
    public void A_new_world_record_is_empty_and_asks_for_a_new_game()
    {
        var world = new SaveGameInformation();

        Assert.True(world.DefaultOfGame);
        Assert.Empty(world.CommonStorage);
        Assert.Empty(world._sectorsList);
        Assert.Empty(world._researchsSequencesList);
        Assert.Empty(world.CurrentAvailableModeLevel);
        Assert.Empty(world.BoostsAmount);
        Assert.Empty(world._savedUnitsManager._unitsIsAvailableAtStore);
        Assert.Equal(DateTime.MinValue, world.startApplicationDate);
        // Both stages start at 1, not at the zero C# gives an int, so the record has to set them
        // itself.
        Assert.Equal(1, world._sectorsManagerSaved._infectionStage);
        Assert.Equal(1, world._sectorsManagerSaved._stageOfUpdatePopulationAmount);
        Assert.Equal(DateTime.MinValue, world._sectorsManagerSaved._stopedDayTime);
        Assert.Equal(0, world._commonWorldSave._currentGameDay);
        Assert.Equal(0f, world.PercentOfIncreasingResearchSpeed);
        Assert.False(world.IsLeaveFeedbackAtStore);
    }

    [Fact]
    public void New_settings_have_no_language_low_difficulty_and_silent_volumes()
    {
        var settings = new SaveLng();

        Assert.Null(settings.CurrentLanguage);
        Assert.True(settings.DefaultOfGame);
        Assert.False(settings.ChangeLanguage);
        Assert.Equal(GAME_DIFFICULTY.LOW, settings.GameDifficulty);
        Assert.Equal(DateTime.MinValue, settings._startApplicationDate);
        Assert.False(settings._startGameStudy);
        Assert.Equal(0f, settings._backgroundSoundVolume);
        Assert.Equal(0f, settings._effectSoundVolume);
    }

    [Fact]
    public void New_launch_data_has_no_launches_a_feedback_interval_of_five_and_version_0_1()
    {
        var launch = new SaveApplicationData();

        Assert.Equal(0, launch._numberOfApplicationLaunches);
        // Neither 5 nor "0.1" is a language default; without the record's own initial values these
        // would be 0 and null.
        Assert.Equal(5, launch._countOfGameSessionFeedbackWindowWillAppear);
        Assert.Equal("0.1", launch._gameVersion);
    }

    [Fact]
    public void Nested_records_and_lists_belong_to_one_record_only()
    {
        var first = new SaveGameInformation();
        var second = new SaveGameInformation();

        // Compares references, not contents: a nested object or list shared by two records would
        // let a change to one show up in the other.
        Assert.NotSame(first._sectorsManagerSaved, second._sectorsManagerSaved);
        Assert.NotSame(first.CommonStorage, second.CommonStorage);
        Assert.NotSame(new StorageUnitSave()._addedUnitAtSectorTime, new StorageUnitSave()._addedUnitAtSectorTime);
    }

    /// <summary>
    /// One case per registered schema, so a newly registered record is checked without being added
    /// here.
    /// </summary>
    public static TheoryData<string> RecordTypeNames() =>
        [.. SaveRecordTables.Registry.Schemas.Select(s => s.TypeName)];

    /// <summary>
    /// The stored member names are the record's own fields, all of them, in declaration order: a field added to a
    /// record and forgotten in its table would silently never be saved.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordTypeNames))]
    public void Every_field_of_a_record_is_saved_under_its_own_name_in_declaration_order(string typeName)
    {
        Assert.True(SaveRecordTables.Registry.TryGet(typeName, out ISaveRecordSchema schema));
        // Reflection promises no order, so the fields are sorted by metadata token, which follows
        // declaration order within a class. Private fields are included, and so would be the
        // backing field of an auto-property, whose generated name would have to match a stored
        // member name.
        string[] fields = [.. schema.RecordType
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name)];

        // The name written to files is the class name, so renaming a class without its table entry
        // fails here.
        Assert.Equal(schema.RecordType.Name, typeName);
        Assert.Equal(fields, schema.MemberNames);
    }

    [Fact]
    public void The_save_files_may_hold_exactly_the_game_records_and_the_history_records()
    {
        // Must be kept in ordinal order, where capitals come before small letters: "SaveLng"
        // stands before "SavedUnitsManager" because 'L' sorts before 'd'. A record added to the
        // registry needs its name here too.
        string[] expected =
        [
            "CommonWorldSave", "GameHistorySave", "HistoryDay", "HistoryEvent", "ModeSave", "ResearchSequenceSave",
            "ResearchUnitSave", "SaveApplicationData", "SaveGameInformation", "SaveLng", "SavedUnitsManager", "SectorSaved",
            "SectorsManagerSaved", "StorageUnitSave",
        ];

        Assert.Equal(expected, SaveRecordTables.Registry.Schemas.Select(s => s.TypeName).Order(StringComparer.Ordinal));
    }
}
