/*
 * Checks how the display preferences are kept in a data folder: a saved file reads back the same,
 * a missing one gives the defaults silently, and a damaged or unreadable one gives the defaults
 * with an error in the log. The tests share an in-memory folder and a recording log, which xUnit
 * makes afresh for each test case, since it builds a new instance of the class each time. The last
 * test goes through PreferencesStore, which reads and writes the same file.
 */
using System.Text;
using Cordon.Desktop.Hosting;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class PreferencesFileTests
{
    private readonly MemoryDataFolder _folder = new();
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Every use builds a new PreferencesFile over the same folder and log, so a Load after a Save
    /// has only the folder to get its values from.
    /// </summary>
    private PreferencesFile File => new(_folder, _log);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_preferences_read_back_as_written_and_the_write_leaves_no_temporary_file(bool fullScreen, bool colourBlind)
    {
        Assert.True(File.Save(new Preferences(FullScreen: fullScreen, ColourBlindMap: colourBlind)));

        Assert.Equal(new Preferences(FullScreen: fullScreen, ColourBlindMap: colourBlind), File.Load());
        Assert.Equal([PreferencesFile.FileName], _folder.Names);
        // One save makes exactly one replace; with a single name left in the folder, the new
        // content has taken its place completely.
        Assert.Equal(1, _folder.ReplaceCount);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void No_file_means_the_defaults_without_a_word()
    {
        Assert.Equal(new Preferences(), File.Load());
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The second case lacks the first line "# Cordon preferences", the third gives a known name a
    /// value that is not true or false, and the fourth has a name without an equals sign.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fullScreen=true\n")]
    [InlineData("# Cordon preferences\nfullScreen=yes\n")]
    [InlineData("# Cordon preferences\nfullScreen\n")]
    [InlineData("\u0001\u0002binary\u00ff")]
    public void A_damaged_file_means_the_defaults_and_one_line_in_the_log(string content)
    {
        _folder.WriteAllBytes(PreferencesFile.FileName, Encoding.UTF8.GetBytes(content));

        Assert.Equal(new Preferences(), File.Load());

        string error = Assert.Single(_log.Errors);
        Assert.Contains(PreferencesFile.FileName, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_that_are_not_text_and_a_folder_in_the_files_place_are_damage_too()
    {
        _folder.WriteAllBytes(PreferencesFile.FileName, [0x23, 0xC3, 0x28, 0xFF]);
        Assert.Equal(new Preferences(), File.Load());
        // The file has to go first so that a folder can take its name.
        _folder.Delete(PreferencesFile.FileName);
        _folder.AddFolder(PreferencesFile.FileName);
        Assert.Equal(new Preferences(), File.Load());
        // Two loads, one error for each.
        Assert.Equal(2, _log.Errors.Count());
    }

    [Fact]
    public void Names_the_game_does_not_know_and_comments_are_passed_over()
    {
        // The value "on" would be damage for a known name, but here the whole line is skipped.
        // Windows line ends and spaces around the equals sign are accepted too.
        _folder.WriteAllBytes(PreferencesFile.FileName,
            Encoding.UTF8.GetBytes("# Cordon preferences\r\n# written by a newer game\r\nvsync=on\r\nfullScreen = true\r\n"));

        Assert.Equal(new Preferences(FullScreen: true), File.Load());
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_write_the_folder_refuses_keeps_the_old_file_and_says_so_once()
    {
        Assert.True(File.Save(new Preferences(FullScreen: true)));
        _folder.FailReplace();

        Assert.False(File.Save(new Preferences(FullScreen: false)));

        Assert.Single(_log.Errors);
        Assert.Equal(new Preferences(FullScreen: true), File.Load());
    }

    [Fact]
    public void A_folder_that_cannot_be_read_means_the_defaults_and_one_line()
    {
        _folder.WriteAllBytes(PreferencesFile.FileName, Encoding.UTF8.GetBytes("# Cordon preferences\nfullScreen=true\n"));
        // Only opening for reading fails; null lets the other operations through.
        _folder.Fault = (op, _) => op == DataFolderOperation.OpenRead ? new IOException("Input/output error") : null;

        Assert.Equal(new Preferences(), File.Load());

        Assert.Contains("Input/output error", Assert.Single(_log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_s_colour_blind_choice_is_written_through_the_store_and_keeps_the_full_screen_choice()
    {
        var store = new PreferencesStore(File);
        store.Update(store.Current with { FullScreen = true });

        Assert.True(store.SetFlag(PreferencesFile.ColourBlindMapName, true));

        // A second store has to read the folder, so this shows that SetFlag wrote the file and did
        // not just change the first store's Current.
        var reread = new PreferencesStore(File);
        Assert.True(reread.GetFlag(PreferencesFile.ColourBlindMapName, false));
        Assert.Equal(new Preferences(FullScreen: true, ColourBlindMap: true), reread.Current);
        Assert.Throws<ArgumentException>(() => reread.SetFlag("somethingElse", true));
    }
}
