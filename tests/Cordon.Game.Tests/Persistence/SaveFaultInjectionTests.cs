/*
 * Makes a save fail at each step of its write and checks which bytes are left in an in-memory
 * folder. The FileManager under test and the FolderFaults that arm the failure work on the same
 * folder, and xUnit creates the class anew for each test case, so no fault or file carries over. A
 * test first stores a sound file, then arms the fault, then expects the IOException and compares
 * bytes. An armed fault fires once, so repeating the operation afterwards shows that the next
 * attempt works.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// A save that fails part-way (a full disk, a yanked drive, a killed process) must cost at most the save in
/// progress: the file it was replacing stays whole and loads as before, and the next save works.
/// </summary>
public sealed class SaveFaultInjectionTests
{
    private readonly MemoryDataFolder _folder = new();
    private readonly FolderFaults _faults;
    private readonly RecordingLog _log = new();
    private readonly SaveSerializer _serializer = new();
    private readonly FileManager _files;

    public SaveFaultInjectionTests()
    {
        _faults = new FolderFaults(_folder);
        _files = new FileManager(_folder, _log);
    }

    /// <summary>
    /// Crosses each write operation with each step, once with working deletes and once with failing
    /// ones. The steps come from the enum, so a step added there is covered without a change here.
    /// </summary>
    public static TheoryData<string, WriteStep, bool> FailedSaves()
    {
        var data = new TheoryData<string, WriteStep, bool>();
        foreach ((string operation, _) in FileManagerTests.Writes)
        {
            foreach (WriteStep step in Enum.GetValues<WriteStep>())
            {
                data.Add(operation, step, false);
                data.Add(operation, step, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FailedSaves))]
    public void A_save_failing_at_any_step_leaves_the_previous_save_whole(string operation, WriteStep step, bool cleanUpFails)
    {
        string file = FileManagerTests.Writes.Single(write => write.Operation == operation).File;
        // The old content is stored before the fault is armed, so this cannot be the write that
        // fails.
        byte[] previous = Previous(file);
        _folder.WriteAllBytes(file, previous);
        _faults.FailNextWriteAt(step);
        _faults.FailDeletes = cleanUpFails;

        Assert.Throws<IOException>(() => FileManagerTests.Write(_files, operation));

        Assert.Equal(previous, _folder.ReadAllBytes(file));
        // A temporary file is left only if it had been created and could not be deleted: Flush
        // with failing deletes leaves one, Create with failing deletes does not.
        Assert.Equal(cleanUpFails && step != WriteStep.Create, _folder.Exists(SaveFileNames.Temporary(file)));
        Assert.Equal(previous, _serializer.Serialize(_serializer.Deserialize(_folder.ReadAllBytes(file))));

        // Deletes work again, but the leftover may still be there. The next save has to succeed
        // over it and leave no temporary file behind.
        _faults.FailDeletes = false;
        object next = FileManagerTests.Write(_files, operation);
        Assert.Equal(_serializer.Serialize(next), _folder.ReadAllBytes(file));
        Assert.False(_folder.Exists(SaveFileNames.Temporary(file)));
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Replace)]
    public void A_failed_world_save_loads_the_previous_world(WriteStep step)
    {
        var yesterday = new SaveGameInformation();
        // Day 41 marks the old world. A new record holds day 0, so reading 41 later proves that
        // the file was loaded and not just the defaults kept.
        yesterday._commonWorldSave._currentGameDay = 41;
        _files.SaveGame(yesterday);
        _faults.FailNextWriteAt(step);

        Assert.Throws<IOException>(() => _files.SaveGame(SaveSamples.FilledWorld()));

        var world = new SaveGameInformation();
        _files.LoadGame(ref world);
        Assert.Equal(41, world._commonWorldSave._currentGameDay);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Replace)]
    public void A_restore_copy_failing_at_any_step_leaves_the_automatic_file_as_it_was(WriteStep step)
    {
        _files.PlayerSaveGame(SaveSamples.FilledWorld());
        // The automatic file gets an empty world, unlike the player's filled one, so even a partly
        // applied restore would change its bytes.
        _files.SaveGame(new SaveGameInformation());
        byte[] automatic = _folder.ReadAllBytes("gameInfo.save");
        _faults.FailNextWriteAt(step);

        Assert.Throws<IOException>(_files.PlayerSaveGameCopyToAutomaticallyFileThenCrash);

        Assert.Equal(automatic, _folder.ReadAllBytes("gameInfo.save"));
    }

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Replace)]
    public void A_rebuild_from_the_player_copy_that_fails_is_tried_again_at_the_next_load(WriteStep step)
    {
        _files.PlayerSavePlayerCoins(250);
        // An empty file cannot be decoded, so the load turns to the player's copy and tries to
        // write it back; that write is the one that fails.
        _folder.WriteAllBytes("playerCoins.save", []);
        _faults.FailNextWriteAt(step);
        double coins = 0;

        Assert.Throws<IOException>(() => _files.LoadPlayerCoins(ref coins));
        // The damaged file must stay as it was, since that is what makes the next load attempt the
        // rebuild again.
        Assert.Empty(_folder.ReadAllBytes("playerCoins.save"));

        _files.LoadPlayerCoins(ref coins);
        Assert.Equal(250, coins);
        Assert.Equal(_folder.ReadAllBytes("playerSaveCoins.save"), _folder.ReadAllBytes("playerCoins.save"));
    }

    /// <summary>
    /// Sound content of the kind each file stores. Names not listed get a coin balance, so a new
    /// file holding a record needs its own arm.
    /// </summary>
    private byte[] Previous(string file) => file switch
    {
        "gameInfo.save" or "playerGameInfo.save" => _serializer.Serialize(new SaveGameInformation()),
        "lngInfo.save" or "playerLngInfo.save" => _serializer.Serialize(new SaveLng()),
        "applicationData.save" => _serializer.Serialize(new SaveApplicationData()),
        _ => _serializer.Serialize(1.0),
    };
}
