/*
 * Checks how FileManager saves, loads and recovers game records in an in-memory folder. World,
 * settings and coins each have an automatic file and a player copy; a load that finds the
 * automatic file empty or damaged turns to the player copy and rewrites the automatic file from
 * it, and keeps the caller's value when that fails too. Launch data has one file and no such copy.
 * SaveKind lets one theory cover the three kinds, and records are compared through their
 * serialized bytes.
 */
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Persistence;

public sealed class FileManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the folder and the log start empty.
    /// </summary>
    private readonly MemoryDataFolder _folder = new();
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Serializes independently of the file manager, to give the expected bytes of a file and to
    /// compare two records by content.
    /// </summary>
    private readonly SaveSerializer _serializer = new();
    private readonly FileManager _files;

    public FileManagerTests()
    {
        _files = new FileManager(_folder, _log);
    }

    [Fact]
    public void With_no_save_files_every_load_keeps_what_the_caller_holds()
    {
        // Each record is held twice: the second variable goes in by ref, so a load that swapped
        // the object would break the Assert.Same against the first.
        var world = new SaveGameInformation();
        var settings = new SaveLng();
        var launch = new SaveApplicationData();
        SaveGameInformation heldWorld = world;
        SaveLng heldSettings = settings;
        SaveApplicationData heldLaunch = launch;
        double coins = 123.5;

        _files.LoadGame(ref heldWorld);
        _files.LoadLng(ref heldSettings);
        _files.LoadApplicationData(ref heldLaunch);
        _files.LoadPlayerCoins(ref coins);

        Assert.Same(world, heldWorld);
        Assert.Same(settings, heldSettings);
        Assert.Same(launch, heldLaunch);
        Assert.Equal(123.5, coins);
        // Loading must not create the files it fails to find.
        Assert.Empty(_folder.Names);
        Assert.Empty(_log.Errors);
    }

    /// <summary>Every write of the file manager and the one file it writes.</summary>
    internal static readonly (string Operation, string File)[] Writes =
    [
        (nameof(FileManager.SaveGame), "gameInfo.save"),
        (nameof(FileManager.PlayerSaveGame), "playerGameInfo.save"),
        (nameof(FileManager.SaveLng), "lngInfo.save"),
        (nameof(FileManager.PlayerSaveLng), "playerLngInfo.save"),
        (nameof(FileManager.SaveApplicationData), "applicationData.save"),
        (nameof(FileManager.SavePlayerCoins), "playerCoins.save"),
        (nameof(FileManager.PlayerSavePlayerCoins), "playerSaveCoins.save"),
    ];

    /// <summary>
    /// Turns the table into theory data; an operation added to the table also needs its own case in
    /// Write.
    /// </summary>
    public static TheoryData<string, string> WritesAndTheirFiles()
    {
        var data = new TheoryData<string, string>();
        foreach ((string operation, string file) in Writes)
        {
            data.Add(operation, file);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WritesAndTheirFiles))]
    public void Each_write_goes_to_its_own_file_and_leaves_nothing_else(string operation, string file)
    {
        object value = Write(_files, operation);

        // Comparing the full list of names also shows that no temporary file is left behind.
        Assert.Equal([file], _folder.Names);
        Assert.Equal(_serializer.Serialize(value), _folder.ReadAllBytes(file));
    }

    [Fact]
    public void Saving_twice_leaves_only_the_second_save()
    {
        var first = new SaveGameInformation();
        // Day 3 makes the first save differ from an untouched record, and the second save must
        // replace it whole.
        first._commonWorldSave._currentGameDay = 3;
        SaveGameInformation second = SaveSamples.FilledWorld();

        _files.SaveGame(first);
        _files.SaveGame(second);
        _files.SavePlayerCoins(1000);
        _files.SavePlayerCoins(7.25);

        Assert.Equal(_serializer.Serialize(second), _folder.ReadAllBytes("gameInfo.save"));
        Assert.Equal(_serializer.Serialize(7.25), _folder.ReadAllBytes("playerCoins.save"));
    }

    [Fact]
    public void A_load_replaces_the_held_records_by_the_saved_ones()
    {
        _files.SaveGame(SaveSamples.FilledWorld());
        _files.SaveLng(SaveSamples.FilledSettings());
        _files.SaveApplicationData(SaveSamples.FilledApplicationData());
        _files.SavePlayerCoins(4321.125);
        var world = new SaveGameInformation();
        var settings = new SaveLng();
        var launch = new SaveApplicationData();
        double coins = 0;

        _files.LoadGame(ref world);
        _files.LoadLng(ref settings);
        _files.LoadApplicationData(ref launch);
        _files.LoadPlayerCoins(ref coins);

        Assert.Equal(_serializer.Serialize(SaveSamples.FilledWorld()), _serializer.Serialize(world));
        Assert.Equal("RU", settings.CurrentLanguage);
        Assert.Equal(7, launch._numberOfApplicationLaunches);
        Assert.Equal(4321.125, coins);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// Launch data is left out because it has no player copy to fall back on; it has its own test.
    /// </summary>
    public static TheoryData<string> Kinds() => ["world", "settings", "coins"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_empty_automatic_file_is_rebuilt_from_the_player_copy_byte_for_byte(string kind)
    {
        SaveKind saves = SaveKind.Of(kind);
        // Only the player copy is written here, so the bytes that later appear in the automatic
        // file can come from nowhere else.
        saves.PlayerSave(_files);
        _folder.WriteAllBytes(saves.Automatic, []);

        object loaded = saves.Load(_files);

        Assert.Equal(_folder.ReadAllBytes(saves.PlayerCopy), _folder.ReadAllBytes(saves.Automatic));
        Assert.Equal(_folder.ReadAllBytes(saves.PlayerCopy), _serializer.Serialize(loaded));
        // Guards against a false pass: if the sample equalled the defaults, a load that restored
        // nothing would look the same.
        Assert.NotEqual(_serializer.Serialize(saves.Default), _serializer.Serialize(loaded));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_empty_automatic_file_without_a_player_copy_leaves_the_defaults_and_says_so_once(string kind)
    {
        SaveKind saves = SaveKind.Of(kind);
        _folder.WriteAllBytes(saves.Automatic, []);

        object loaded = saves.Load(_files);

        Assert.Same(saves.Default, loaded);
        // Without a copy to restore from, the empty file is left as it is rather than filled with
        // defaults.
        Assert.Empty(_folder.ReadAllBytes(saves.Automatic));
        Assert.Single(_log.Errors);
        Assert.Contains(saves.Automatic, _log.Errors.First(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs three kinds with nine sorts of damage, 27 cases in all; each damage name must match an
    /// arm of the switch in Damaged, where an unmatched name falls through to the hostile file.
    /// </summary>
    public static TheoryData<string, string> DamagedAutomaticFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { "world", "settings", "coins" })
        {
            foreach (string damage in new[] { "cut to 1 byte", "cut to 3 bytes", "cut in half", "cut by 1 byte", "random bytes", "another record", "a coin balance", "an unknown type", "a hostile type" })
            {
                data.Add(kind, damage);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedAutomaticFiles))]
    public void A_damaged_automatic_file_gives_way_to_the_player_copy(string kind, string damage)
    {
        SaveKind saves = SaveKind.Of(kind);
        saves.PlayerSave(_files);
        // Kept from before the load, so the checks can show that recovery repairs the automatic
        // file and leaves the player copy unchanged.
        byte[] playerCopy = _folder.ReadAllBytes(saves.PlayerCopy);
        _folder.WriteAllBytes(saves.Automatic, Damaged(saves, damage));

        object loaded = saves.Load(_files);

        Assert.Equal(playerCopy, _serializer.Serialize(loaded));
        Assert.Equal(playerCopy, _folder.ReadAllBytes(saves.Automatic));
        Assert.Equal(playerCopy, _folder.ReadAllBytes(saves.PlayerCopy));
        // The damage is logged once even though the load succeeds from the player copy.
        Assert.Single(_log.Errors);
        // The hostile file names the Tripwire type; a count of 0 shows that reading the name did
        // not create an instance.
        Assert.Equal(0, Tripwire.Constructed);
    }

    [Theory]
    [MemberData(nameof(DamagedAutomaticFiles))]
    public void A_damaged_automatic_file_without_a_player_copy_leaves_the_defaults(string kind, string damage)
    {
        SaveKind saves = SaveKind.Of(kind);
        _folder.WriteAllBytes(saves.Automatic, Damaged(saves, damage));

        object loaded = saves.Load(_files);

        Assert.Same(saves.Default, loaded);
        Assert.Single(_log.Errors);
        Assert.Equal(0, Tripwire.Constructed);
    }

    [Fact]
    public void A_damaged_player_copy_behind_a_damaged_automatic_file_leaves_the_defaults()
    {
        // Both files are damaged, yet one error is expected, and it must name the player copy, the
        // last file tried.
        _folder.WriteAllBytes("gameInfo.save", [0xD9, 0xD9]);
        _folder.WriteAllBytes("playerGameInfo.save", [0xD9, 0xD9, 0xF7, 0x82]);
        var world = new SaveGameInformation();
        SaveGameInformation held = world;

        _files.LoadGame(ref held);

        Assert.Same(world, held);
        Assert.Single(_log.Errors);
        Assert.Contains("playerGameInfo.save", _log.Errors.First(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("damaged")]
    [InlineData("another record")]
    public void Unreadable_launch_data_leaves_the_defaults(string damage)
    {
        // The last arm is a well-formed file holding the wrong record type, so the load has to
        // check the type and not just whether the bytes can be read.
        _folder.WriteAllBytes("applicationData.save", damage switch
        {
            "empty" => [],
            "damaged" => _serializer.Serialize(SaveSamples.FilledApplicationData())[..20],
            _ => _serializer.Serialize(new SaveLng()),
        });
        var launch = new SaveApplicationData();
        SaveApplicationData held = launch;

        _files.LoadApplicationData(ref held);

        Assert.Same(launch, held);
        Assert.Single(_log.Errors);
    }

    /// <summary>
    /// Theory data carries the method names as strings; Restore and SaveKind.ForRestore turn them
    /// back into a call and a kind.
    /// </summary>
    public static TheoryData<string> RestoreCopies() =>
    [
        nameof(FileManager.PlayerSaveGameCopyToAutomaticallyFileThenCrash),
        nameof(FileManager.PlayerSaveLngCopyToAutomaticallyFileThenCrash),
        nameof(FileManager.PlayerSavePlayerCoinsCopyToAutomaticallyFileThenCrash),
    ];

    [Theory]
    [MemberData(nameof(RestoreCopies))]
    public void A_restore_copy_puts_the_player_copy_in_place_of_the_automatic_file(string operation)
    {
        SaveKind saves = SaveKind.ForRestore(operation);
        saves.PlayerSave(_files);
        // Puts the defaults in the automatic file so that the two files differ beforehand;
        // otherwise their equality after the restore would prove nothing.
        saves.Save(_files, saves.Default);

        Restore(operation);

        Assert.Equal(_folder.ReadAllBytes(saves.PlayerCopy), _folder.ReadAllBytes(saves.Automatic));
        Assert.Equal(2, _folder.Names.Count);
    }

    [Theory]
    [MemberData(nameof(RestoreCopies))]
    public void A_restore_copy_with_either_file_missing_changes_nothing(string operation)
    {
        SaveKind saves = SaveKind.ForRestore(operation);
        // First half: only the automatic file exists, and its bytes must survive.
        saves.Save(_files, saves.Default);
        byte[] automatic = _folder.ReadAllBytes(saves.Automatic);

        Restore(operation);
        Assert.Equal(automatic, _folder.ReadAllBytes(saves.Automatic));

        // Second half: only the player copy exists, and the restore must not create the automatic
        // file from it.
        _folder.Delete(saves.Automatic);
        saves.PlayerSave(_files);
        Restore(operation);
        Assert.False(_folder.Exists(saves.Automatic));
    }

    [Fact]
    public void Managers_on_the_same_folder_see_each_others_saves()
    {
        // Separate instances save and load, so the balance has to travel through the folder and
        // not through state kept in a manager.
        new FileManager(_folder, _log).SavePlayerCoins(55);
        double coins = 0;

        new FileManager(_folder, _log).LoadPlayerCoins(ref coins);

        Assert.Equal(55, coins);
    }

    /// <summary>
    /// The default arm runs the coins restore, so a new name in RestoreCopies needs its own case
    /// here.
    /// </summary>
    private void Restore(string operation)
    {
        switch (operation)
        {
            case nameof(FileManager.PlayerSaveGameCopyToAutomaticallyFileThenCrash):
                _files.PlayerSaveGameCopyToAutomaticallyFileThenCrash();
                break;
            case nameof(FileManager.PlayerSaveLngCopyToAutomaticallyFileThenCrash):
                _files.PlayerSaveLngCopyToAutomaticallyFileThenCrash();
                break;
            default:
                _files.PlayerSavePlayerCoinsCopyToAutomaticallyFileThenCrash();
                break;
        }
    }

    /// <summary>
    /// Builds the damaged bytes from a valid, filled save of the same kind, so the cuts fall inside
    /// real content. A coin balance is the wrong type for world and settings but valid for coins,
    /// so coins get a launch record instead.
    /// </summary>
    private byte[] Damaged(SaveKind saves, string damage)
    {
        byte[] valid = _serializer.Serialize(saves.Filled);
        return damage switch
        {
            "cut to 1 byte" => valid[..1],
            "cut to 3 bytes" => valid[..3],
            "cut in half" => valid[..(valid.Length / 2)],
            "cut by 1 byte" => valid[..^1],
            "random bytes" => RandomBytes(valid.Length),
            "another record" => _serializer.Serialize(kindOfOther(saves)),
            "a coin balance" => saves.Filled is double ? _serializer.Serialize(new SaveApplicationData()) : _serializer.Serialize(12.0),
            "an unknown type" => [0xD9, 0xD9, 0xF7, 0x82, 0x65, (byte)'W', (byte)'o', (byte)'r', (byte)'l', (byte)'d', 0xA0],
            _ => HostileFile(),
        };

        // Settings get a world record and the other kinds get settings, so the record is well
        // formed but never of the expected type.
        static object kindOfOther(SaveKind saves) => saves.Filled is SaveLng ? new SaveGameInformation() : new SaveLng();
    }

    private static byte[] RandomBytes(int length)
    {
        // Seeding with the length gives the same bytes on every run, so a failing case can be
        // repeated.
        var random = new Random(length);
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] HostileFile()
    {
        byte[] name = System.Text.Encoding.UTF8.GetBytes(Tripwire.TypeName);
        // The name's length is stored in one byte, so the type name must not exceed 255 bytes in
        // UTF-8.
        return [0xD9, 0xD9, 0xF7, 0x82, 0x78, (byte)name.Length, .. name, 0xA0];
    }

    /// <summary>
    /// Runs one write with sample data and returns the value written, a coin balance boxed, so the
    /// caller can serialize it and compare it with the file. The default arm is the player's coin
    /// save.
    /// </summary>
    internal static object Write(FileManager files, string operation)
    {
        switch (operation)
        {
            case nameof(FileManager.SaveGame):
                SaveGameInformation world = SaveSamples.FilledWorld();
                files.SaveGame(world);
                return world;
            case nameof(FileManager.PlayerSaveGame):
                SaveGameInformation playerWorld = SaveSamples.FilledWorld();
                files.PlayerSaveGame(playerWorld);
                return playerWorld;
            case nameof(FileManager.SaveLng):
                SaveLng settings = SaveSamples.FilledSettings();
                files.SaveLng(settings);
                return settings;
            case nameof(FileManager.PlayerSaveLng):
                SaveLng playerSettings = SaveSamples.FilledSettings();
                files.PlayerSaveLng(playerSettings);
                return playerSettings;
            case nameof(FileManager.SaveApplicationData):
                SaveApplicationData launch = SaveSamples.FilledApplicationData();
                files.SaveApplicationData(launch);
                return launch;
            case nameof(FileManager.SavePlayerCoins):
                files.SavePlayerCoins(987.5);
                return 987.5;
            default:
                files.PlayerSavePlayerCoins(654.25);
                return 654.25;
        }
    }
}
