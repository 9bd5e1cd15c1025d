/*
 * Holds the disk folder and the in-memory folder to the same rules for names, missing files and
 * replacing. Names go through DataFileName.Normalize, which reduces a leading slash and rejects
 * whatever is not a plain file name. Disk tests work below a temporary directory of their own that
 * Dispose removes, while memory tests inject failures that are hard to cause on a real disk. The
 * usual write sequence is to fill a .tmp file, flush it, and then Replace the target with it.
 */
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Platform.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. The random part keeps tests running side by side out of each
    /// other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cordon-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that use only memory never create the directory, and deleting a missing one would
        // throw.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Names are flat, so even saves/gameInfo.save, which stays inside the folder, is refused. The
    /// list also holds a doubled leading slash, a drive prefix, the Windows device names CON and
    /// nul, a trailing dot, a leading space, a NUL character and a name of 201 characters.
    /// </summary>
    public static TheoryData<string> BadNames => new()
    {
        "", "/", "..", ".", "../gameInfo.save", "/../x", "saves/gameInfo.save", "a\\b", "//gameInfo.save",
        "C:gameInfo.save", "CON", "nul.save", "gameInfo.save.", " gameInfo.save", "a\0b", "what?", new string('x', 201),
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void Names_that_would_leave_the_folder_or_name_something_else_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFileName.Normalize(name));
        // The same refusal must come from the folders themselves, so that no caller has to
        // normalise a name first.
        var folder = new DirectoryDataFolder(_dir);
        Assert.Throws<ArgumentException>(() => folder.Create(name));
        Assert.Throws<ArgumentException>(() => new MemoryDataFolder().Exists(name));
    }

    [Theory]
    [InlineData("/gameInfo.save", "gameInfo.save")]
    [InlineData("playerCoins.save", "playerCoins.save")]
    [InlineData("gameInfo.save.tmp", "gameInfo.save.tmp")]
    public void The_games_names_with_or_without_a_leading_slash_are_the_same_file(string name, string plain) =>
        Assert.Equal(plain, DataFileName.Normalize(name));

    /// <summary>A folder where a file could be: both data folders see it alike, and it can be moved aside whole.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_in_the_place_of_a_file_is_no_file_and_can_be_moved_aside(bool onDisk)
    {
        IDataFolder folder;
        if (onDisk)
        {
            folder = new DirectoryDataFolder(_dir);
            Directory.CreateDirectory(Path.Combine(_dir, "gameInfo.save"));
            // A file inside the folder lets the end of the test show that the move kept its
            // contents.
            File.WriteAllBytes(Path.Combine(_dir, "gameInfo.save", "kept"), [7]);
        }
        else
        {
            var memory = new MemoryDataFolder();
            memory.AddFolder("gameInfo.save");
            folder = memory;
        }
        using (var s = folder.Create("gameInfo.save.tmp"))
            s.Write([1]);

        Assert.False(folder.Exists("gameInfo.save"));
        Assert.True(folder.IsFolder("/gameInfo.save"));
        Assert.False(folder.IsFolder("gameInfo.save.tmp"));
        // Any exception type will do for opening a folder as a file, but Replace below must fail
        // with an IOException or a type derived from it.
        Assert.ThrowsAny<Exception>(() => folder.OpenRead("gameInfo.save").Dispose());
        Assert.ThrowsAny<IOException>(() => folder.Replace("gameInfo.save.tmp", "gameInfo.save"));

        folder.MoveFolder("gameInfo.save", "gameInfo.save.folder");
        Assert.False(folder.IsFolder("gameInfo.save"));
        Assert.True(folder.IsFolder("gameInfo.save.folder"));
        // Works only because the refused Replace above left the .tmp file in place; the length of
        // 1 is that file's single byte.
        folder.Replace("gameInfo.save.tmp", "gameInfo.save");
        Assert.Equal(1, folder.Length("gameInfo.save"));
        if (onDisk)
            Assert.Equal([7], File.ReadAllBytes(Path.Combine(_dir, "gameInfo.save.folder", "kept")));
    }

    [Fact]
    public void A_directory_folder_writes_replaces_in_one_step_and_reads_back()
    {
        var folder = new DirectoryDataFolder(Path.Combine(_dir, "Cordon"));
        // The constructor has created the folder together with its missing parent.
        Assert.True(Directory.Exists(folder.Location));
        using (var s = folder.Create("/gameInfo.save"))
            s.Write([1, 2, 3]);
        using (var s = folder.Create("gameInfo.save.tmp"))
        {
            s.Write([9, 9, 9, 9]);
            // Flush takes the open stream, so it belongs before the end of the using block and
            // before Replace puts the file in the target's place.
            folder.Flush(s);
        }
        folder.Replace("gameInfo.save.tmp", "/gameInfo.save");
        Assert.False(folder.Exists("gameInfo.save.tmp"));
        Assert.Equal(4, folder.Length("gameInfo.save"));
        using (var s = folder.OpenRead("gameInfo.save"))
        {
            var copy = new MemoryStream();
            s.CopyTo(copy);
            Assert.Equal([9, 9, 9, 9], copy.ToArray());
        }
        folder.Delete("gameInfo.save");
        // Deleting a file that is already gone is no error, whereas opening it or asking for its
        // length throws FileNotFoundException.
        folder.Delete("gameInfo.save");
        Assert.False(folder.Exists("gameInfo.save"));
        Assert.Throws<FileNotFoundException>(() => folder.OpenRead("gameInfo.save"));
        Assert.Throws<FileNotFoundException>(() => folder.Length("gameInfo.save"));
    }

    [Fact]
    public void A_directory_folder_that_cannot_be_created_fails_its_writes_and_is_created_by_the_first_write_once_it_can_be()
    {
        Directory.CreateDirectory(_dir);
        string blocker = Path.Combine(_dir, "share");
        // A file standing where a parent directory is needed makes creating the folder fail
        // without touching permissions.
        File.WriteAllText(blocker, "a file where the folder's parent belongs");

        // Constructing the folder must not throw here; the failure shows only when something is
        // written.
        var folder = new DirectoryDataFolder(Path.Combine(blocker, "Cordon"));

        Assert.False(Directory.Exists(folder.Location));
        Assert.ThrowsAny<IOException>(() => folder.Create("gameInfo.save").Dispose());
        File.Delete(blocker);
        // The same folder object recovers, because Create makes the missing directory once the
        // blocking file is gone.
        using (var s = folder.Create("gameInfo.save"))
            s.Write([1]);
        Assert.Equal(1, folder.Length("gameInfo.save"));
    }

    [Fact]
    public void A_failed_write_in_memory_leaves_the_half_file_it_had_written()
    {
        var folder = new MemoryDataFolder();
        // The first write passes whole with 5 bytes. The second stops after 3 of its 5, and those
        // 3 stay readable as a half-written file.
        folder.FailWrite(nth: 2, afterBytes: 3);
        using (var first = folder.Create("a.save"))
            first.Write([1, 2, 3, 4, 5]);
        using (var second = folder.Create("b.save"))
            Assert.Throws<IOException>(() => second.Write([1, 2, 3, 4, 5]));
        Assert.Equal(5, folder.Length("a.save"));
        Assert.Equal([1, 2, 3], folder.ReadAllBytes("b.save"));
    }

    [Fact]
    public void A_failed_replace_in_memory_changes_nothing()
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllBytes("target", [1]);
        folder.WriteAllBytes("new", [2]);
        // Affects one Replace only, so the identical call further down succeeds.
        folder.FailReplace();
        Assert.Throws<IOException>(() => folder.Replace("new", "target"));
        Assert.Equal([1], folder.ReadAllBytes("target"));
        Assert.True(folder.Exists("new"));
        folder.Replace("new", "target");
        Assert.Equal([2], folder.ReadAllBytes("target"));
        Assert.False(folder.Exists("new"));
    }

    [Fact]
    public void An_injected_fault_is_thrown_from_the_operation_it_names()
    {
        // The fault callback returns the exception to throw, or null to let the operation go on.
        // It sees the normalised name, so opening with a leading slash still matches, and the
        // journal lists the operation even though it failed.
        var folder = new MemoryDataFolder
        {
            Fault = (op, name) => op == DataFolderOperation.OpenRead && name == "lngInfo.save" ? new UnauthorizedAccessException("locked") : null,
        };
        folder.WriteAllBytes("lngInfo.save", [1]);
        Assert.Throws<UnauthorizedAccessException>(() => folder.OpenRead("/lngInfo.save"));
        Assert.True(folder.Exists("lngInfo.save"));
        Assert.Contains("OpenRead lngInfo.save", folder.Journal);
    }
}
