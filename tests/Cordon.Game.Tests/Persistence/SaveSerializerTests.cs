/*
 * Checks the CBOR save format from both sides: what SaveSerializer writes and what it refuses to
 * read. Round trips serialize, deserialize and compare, often on the bytes of a second
 * serialization. Refusal tests cut, flip or hand-write the input and expect SaveFormatException,
 * so any other exception fails them. A record file is the marker D9D9F7 followed by an array of
 * two, the type name and a map of members, while a coins file has a bare float64 after the marker.
 * Hex and Text build the hand-written pieces.
 */
using System.Formats.Cbor;
using System.Text;
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;

namespace Cordon.Game.Tests.Persistence;

public sealed class SaveSerializerTests
{
    private readonly SaveSerializer _serializer = new();

    [Fact]
    public void A_filled_world_reads_back_with_every_member_equal()
    {
        SaveGameInformation world = SaveSamples.FilledWorld();
        byte[] written = _serializer.Serialize(world);

        var read = Assert.IsType<SaveGameInformation>(_serializer.Deserialize(written));

        // The sample gives every member its own value, so writing the copy again compares every member at once.
        Assert.Equal(written, _serializer.Serialize(read));
        // Equal bytes would also result if the writer left a member out both times, so a few
        // counts and deep values are checked on the copy itself. The 80 is eight sequences of ten
        // units.
        Assert.Equal(13, read._sectorsList.Count);
        Assert.Equal(80, read._researchsSequencesList.Sum(s => s._researchUnitSaves.Count));
        Assert.Equal(world.startApplicationDate.Ticks, read.startApplicationDate.Ticks);
        Assert.Equal(world._sectorsList[12]._sectorUnitsStorage[3]._addedUnitAtSectorTime, read._sectorsList[12]._sectorUnitsStorage[3]._addedUnitAtSectorTime);
        Assert.Equal(world._sectorsList[5]._modes[3]._currentModeState, read._sectorsList[5]._modes[3]._currentModeState);
    }

    [Fact]
    public void Settings_and_launch_data_read_back_whole()
    {
        SaveLng settings = SaveSamples.FilledSettings();
        SaveApplicationData launch = SaveSamples.FilledApplicationData();

        byte[] settingsBytes = _serializer.Serialize(settings);
        byte[] launchBytes = _serializer.Serialize(launch);

        Assert.Equal(settingsBytes, _serializer.Serialize(_serializer.Deserialize(settingsBytes)));
        Assert.Equal(launchBytes, _serializer.Serialize(_serializer.Deserialize(launchBytes)));
        Assert.Equal("RU", ((SaveLng)_serializer.Deserialize(settingsBytes)).CurrentLanguage);
    }

    [Fact]
    public void A_null_language_stays_null()
    {
        var read = (SaveLng)_serializer.Deserialize(_serializer.Serialize(new SaveLng()));

        Assert.Null(read.CurrentLanguage);
    }

    [Theory]
    [InlineData(0x0000000000000000UL)]
    [InlineData(0x8000000000000000UL)] // -0
    [InlineData(0x4132D687E3C0CA2CUL)] // 1234567.890123
    [InlineData(0x7FEFFFFFFFFFFFFFUL)] // largest
    [InlineData(0x0000000000000001UL)] // smallest subnormal
    [InlineData(0xFFF0000000000000UL)] // -infinity
    [InlineData(0x7FF8000000000123UL)] // a NaN with a payload
    public void A_coin_balance_reads_back_bit_for_bit(ulong bits)
    {
        // The cases are given as bits because a literal cannot express the NaN payload. The
        // serializer keeps NaN and infinity as they are; whether a balance is possible is judged
        // when the game loads it.
        double coins = BitConverter.UInt64BitsToDouble(bits);
        object read = _serializer.Deserialize(_serializer.Serialize(coins));

        // Compared as bits because -0 equals 0 as a double and a NaN with another payload would
        // also pass for equal.
        Assert.Equal(BitConverter.DoubleToInt64Bits(coins), BitConverter.DoubleToInt64Bits(Assert.IsType<double>(read)));
    }

    [Fact]
    public void A_coins_file_holds_a_bare_float64_behind_the_marker()
    {
        // D9D9F7 is CBOR tag 55799, FB announces a float64, and the other eight bytes are 100.0,
        // most significant byte first.
        Assert.Equal(Convert.FromHexString("D9D9F7FB4059000000000000"), _serializer.Serialize(100.0));
    }

    [Fact]
    public void A_file_names_its_records_and_every_member()
    {
        // Bytes that are not valid UTF-8 turn into replacement characters, but CBOR stores text
        // unescaped, so the ASCII names stay searchable.
        string text = Encoding.UTF8.GetString(_serializer.Serialize(SaveSamples.FilledWorld()));

        foreach (string name in new[] { "SaveGameInformation", "SectorSaved", "ModeSave", "_healthyPopulationAmount", "_stopedDayTime", "_isAvailableAtStore", "_currentGameDay" })
        {
            Assert.Contains(name, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_member_the_game_does_not_know_is_skipped_and_a_missing_one_keeps_its_default()
    {
        // Written by hand because the serializer only writes members that its tables know.
        var writer = new CborWriter(CborConformanceMode.Strict);
        writer.WriteTag((CborTag)55799);
        writer.WriteStartArray(2);
        writer.WriteTextString("SectorsManagerSaved");
        writer.WriteStartMap(2);
        writer.WriteTextString("_aMemberFromANewerBuild");
        // The unknown value is a list, so skipping it has to consume the whole nested item.
        // Stopping after its head would take "anything" for the next member name.
        writer.WriteStartArray(1);
        writer.WriteTextString("anything");
        writer.WriteEndArray();
        writer.WriteTextString("_allSectorsOff");
        writer.WriteBoolean(true);
        writer.WriteEndMap();
        writer.WriteEndArray();

        var read = Assert.IsType<SectorsManagerSaved>(_serializer.Deserialize(writer.Encode()));

        Assert.True(read._allSectorsOff);
        // The file does not mention this member; 1 is what a new record starts with, not the zero
        // of an unset int.
        Assert.Equal(1, read._infectionStage);
    }

    [Fact]
    public void Saving_a_record_whose_nested_list_is_null_fails_before_anything_is_written()
    {
        var world = new SaveGameInformation { BoostsAmount = null! };

        var fault = Assert.Throws<InvalidOperationException>(() => _serializer.Serialize(world));
        // The message names the stored field, although the test sets the property BoostsAmount.
        Assert.Contains("_boostsAmount", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_save_records_and_coin_balances_can_be_written()
    {
        // A string is no record, and 1.5f is boxed as a float, which is not accepted in place of a
        // double.
        Assert.Throws<ArgumentException>(() => _serializer.Serialize("not a record"));
        Assert.Throws<ArgumentException>(() => _serializer.Serialize(1.5f));
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused()
    {
        byte[] settings = _serializer.Serialize(SaveSamples.FilledSettings());
        byte[] world = _serializer.Serialize(SaveSamples.FilledWorld());

        // Tries each shorter length, from the empty file up to one byte missing.
        for (int length = 0; length < settings.Length; length++)
        {
            Assert.Throws<SaveFormatException>(() => _serializer.Deserialize(settings.AsMemory(0, length)));
        }

        // The step grows with the position to keep the number of runs down on the larger file: 1
        // below length 64, 2 from 64, 11 at 640.
        for (int length = 0; length < world.Length; length += 1 + (length / 64))
        {
            Assert.Throws<SaveFormatException>(() => _serializer.Deserialize(world.AsMemory(0, length)));
        }

        // The growing step can jump over the last position, so the cut of a single byte is tried
        // on its own.
        Assert.Throws<SaveFormatException>(() => _serializer.Deserialize(world.AsMemory(0, world.Length - 1)));
    }

    [Fact]
    public void Random_bytes_are_refused_and_nothing_else_escapes()
    {
        // A fixed seed gives the same data on each run, so a failing round can be repeated.
        var random = new Random(20240314);
        byte[] valid = _serializer.Serialize(SaveSamples.FilledWorld());
        for (int round = 0; round < 2000; round++)
        {
            byte[] data;
            if (round % 2 == 0)
            {
                data = new byte[random.Next(0, 200)];
                random.NextBytes(data);
            }
            else
            {
                // A valid file with a few bytes flipped: the damage a bad sector or a bad copy does.
                data = (byte[])valid.Clone();
                for (int flips = random.Next(1, 4); flips > 0; flips--)
                {
                    // The upper bound of Next is exclusive, so the mask is 1 to 255 and never 0,
                    // which would leave the byte unchanged.
                    data[random.Next(data.Length)] ^= (byte)random.Next(1, 256);
                }
            }

            try
            {
                object read = _serializer.Deserialize(data);
                // Damage can hit a number and leave the file readable, so a successful read is
                // allowed as long as it gives a known type. SaveFormatException is the other
                // accepted outcome; anything else escapes and fails the test.
                Assert.True(read is SaveGameInformation or SaveLng or SaveApplicationData or double or SectorSaved
                    or SectorsManagerSaved or ModeSave or StorageUnitSave or SavedUnitsManager or ResearchSequenceSave
                    or ResearchUnitSave or CommonWorldSave, $"round {round} produced a {read.GetType()}");
            }
            catch (SaveFormatException)
            {
            }
        }
    }

    /// <summary>
    /// Each row holds a label, the file in hex and a part of the expected message. In CBOR, 82
    /// opens a list of two, A0 is an empty map and A1 a map with one entry. Some rows are
    /// well-formed but break the format's own rules: 1B 0000000100000000 is 2^32, too large for an
    /// int32, and F9 3800 is 0.5, refused for its width and not its value. The list 9A FFFFFFFF
    /// claims 4,294,967,295 items but holds one.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles() => new()
    {
        { "no marker", "82" + Text("SaveGameInformation") + "A0", "not a save file" },
        { "unknown record", "D9D9F7 82" + Text("SaveGameInfo") + "A0", "\"SaveGameInfo\" is not a save record" },
        { "a type of the runtime", "D9D9F7 82" + Text("System.Diagnostics.Process, System.Diagnostics") + "A0", "is not a save record" },
        { "the test's tripwire", "D9D9F7 82" + Text(Tripwire.TypeName) + "A0", "is not a save record" },
        { "a record of three parts", "D9D9F7 83" + Text("SaveLng") + "A0 A0", "a type name followed by its members" },
        { "members not a map", "D9D9F7 82" + Text("SaveLng") + "80", "expected the members of SaveLng, found a list" },
        { "a text where a bool belongs", "D9D9F7 82" + Text("SaveLng") + "A1" + Text("_defaultOfGame") + "63" + Hex("yes"), "SaveLng._defaultOfGame: expected a bool, found a string" },
        { "an integer too large for int32", "D9D9F7 82" + Text("SaveApplicationData") + "A1" + Text("_numberOfApplicationLaunches") + "1B 0000000100000000", "does not fit in an int32" },
        { "a float16 where a float32 belongs", "D9D9F7 82" + Text("SaveLng") + "A1" + Text("_backgroundSoundVolume") + "F9 3800", "expected a float32, found a float16" },
        { "an undefined difficulty", "D9D9F7 82" + Text("SaveLng") + "A1" + Text("_gameDifficulty") + "07", "7 is not a value of GAME_DIFFICULTY" },
        { "a date past the calendar", "D9D9F7 82" + Text("SaveLng") + "A1" + Text("_startApplicationDate") + "1B FFFFFFFFFFFFFFFF", "past the last valid date" },
        { "a list of four billion", "D9D9F7 82" + Text("SavedUnitsManager") + "A1" + Text("_unitsIsAvailableAtStore") + "9A FFFFFFFF F5", "exceeds" },
        { "a list of unstated length", "D9D9F7 82" + Text("SavedUnitsManager") + "A1" + Text("_unitsIsAvailableAtStore") + "9F F5 FF", "must state its length" },
        { "a wrong record nested", "D9D9F7 82" + Text("SaveGameInformation") + "A1" + Text("_commonWorldSave") + "82" + Text("SaveLng") + "A0", "SaveGameInformation._commonWorldSave: expected a CommonWorldSave" },
        { "a member named twice", "D9D9F7 82" + Text("CommonWorldSave") + "A2" + Text("_currentGameDay") + "01" + Text("_currentGameDay") + "02", "duplicate" },
        { "an unknown member named twice", "D9D9F7 82" + Text("CommonWorldSave") + "A2" + Text("_x") + "01" + Text("_x") + "02", "duplicate member \"_x\"" },
        { "a type name that is not UTF-8", "D9D9F7 82 62C328 A0", "not valid UTF-8" },
        { "a member name that is not UTF-8", "D9D9F7 82" + Text("SaveLng") + "A1 62C328 01", "not valid UTF-8" },
        { "a text value that is not UTF-8", "D9D9F7 82" + Text("SaveApplicationData") + "A1" + Text("_gameVersion") + "62C328", "SaveApplicationData._gameVersion: a text is not valid UTF-8" },
        { "an unknown member nested beyond reason", "D9D9F7 82" + Text("CommonWorldSave") + "A1" + Text("_x") + string.Concat(Enumerable.Repeat("81", 100_000)) + "00", "CommonWorldSave._x: The depth of the CBOR data exceeded" },
        { "a name that would break the log line", "D9D9F7 82" + Text("Save\nLng") + "A0", "\"Save?Lng\" is not a save record" },
        { "bytes after the end", "D9D9F7 FB 4059000000000000 00", "goes on for 1 more bytes" },
        { "a bare number of another kind", "D9D9F7 18 64", "expected a record, found an integer" },
        { "null", "D9D9F7 F6", "expected a record, found null" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_with_a_message_that_says_what_is_wrong(string fault, string hex, string message)
    {
        // The spaces only make the rows readable, and FromHexString does not accept them.
        byte[] data = Convert.FromHexString(hex.Replace(" ", string.Empty, StringComparison.Ordinal));

        var refusal = Assert.Throws<SaveFormatException>(() => _serializer.Deserialize(data));

        // Assert.True is used for its own failure text, which shows the label of the row and the
        // whole message received.
        Assert.True(refusal.Message.Contains(message, StringComparison.Ordinal), $"{fault}: \"{refusal.Message}\"");
        // One row names the tripwire type in the file; the count of 0 shows that reading a type
        // name created no such object.
        Assert.Equal(0, Tripwire.Constructed);
    }

    [Fact]
    public void The_place_of_a_fault_deep_in_the_world_is_named()
    {
        SaveGameInformation world = SaveSamples.FilledWorld();
        // A value that stands out, so that its bytes can be found in the file below.
        world._sectorsList[2]._modes[1]._currentLevel = 0x0BADF00D;
        byte[] data = _serializer.Serialize(world);
        // 0x0BADF00D is stored as 1A 0BADF00D; turning the head into a text head makes it the wrong kind.
        int at = data.AsSpan().IndexOf(Convert.FromHexString("1A0BADF00D"));
        // 7A is the head of a text with a four-byte length, so the number's bytes now claim a text
        // of 195,948,557 bytes. The expected message complains about the kind, so that check has
        // to come before the length is followed.
        data[at] = 0x7A;

        var refusal = Assert.Throws<SaveFormatException>(() => _serializer.Deserialize(data));

        Assert.StartsWith("SaveGameInformation._sectorsList[2]._modes[1]._currentLevel: expected an int32", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bare bytes without a CBOR head, for rows that spell out the head themselves: "63" before
    /// "yes" announces a text of three bytes.
    /// </summary>
    private static string Hex(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    /// <summary>A CBOR text string: its head, then its UTF-8 bytes.</summary>
    private static string Text(string text)
    {
        // "SaveLng" becomes 67 536176654C6E67 without the gap: 60 plus the length 7, then the
        // letters. The spaces around the result are removed by the test before decoding.
        var writer = new CborWriter();
        writer.WriteTextString(text);
        return " " + Convert.ToHexString(writer.Encode()) + " ";
    }
}
