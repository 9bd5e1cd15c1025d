/*
 * Checks where the game keeps its data and how the directory-backed data folder writes, replaces,
 * deletes and refuses names. Each test instance has its own randomly named folder under the temp
 * path, removed again in Dispose, so tests can run side by side.
 */
using Cordon.Desktop.Services;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cordon-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end without having made one.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Default_location_is_the_local_application_data_folder_of_the_user()
    {
        string expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Cordon");

        Assert.Equal(expected, DataFolderLocation.Default());
    }

    [Fact]
    public void Files_are_written_replaced_in_one_step_and_read_back()
    {
        // Neither the root nor "nested" exists yet, so the first write also shows that missing
        // folders are made.
        var folder = new DirectoryDataFolder(Path.Combine(_root, "nested"));
        Write(folder, "gameInfo.save", "old");
        Write(folder, "gameInfo.save.tmp", "new");

        folder.Replace("gameInfo.save.tmp", "gameInfo.save");

        Assert.False(folder.Exists("gameInfo.save.tmp"));
        // "new" is three ASCII letters, hence three bytes.
        Assert.Equal(3, folder.Length("gameInfo.save"));
        using var reader = new StreamReader(folder.OpenRead("gameInfo.save"));
        Assert.Equal("new", reader.ReadToEnd());
        folder.Delete("gameInfo.save");
        // The second delete finds no file and must pass without an exception.
        folder.Delete("gameInfo.save");
        Assert.False(folder.Exists("gameInfo.save"));
    }

    [Theory]
    [InlineData("../escape.save")]
    [InlineData("..")]
    [InlineData("sub/file.save")]
    [InlineData("sub\\file.save")]
    [InlineData("C:file.save")]
    [InlineData("")]
    [InlineData(" ")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var folder = new DirectoryDataFolder(_root);

        Assert.Throws<ArgumentException>(() => folder.Create(name));
        Assert.Throws<ArgumentException>(() => folder.Exists(name));
        // "../escape.save" would land beside the root, in the temp folder, so that is where a
        // leaked file is looked for.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_root)!, "escape.save"));
    }

    private static void Write(DirectoryDataFolder folder, string name, string text)
    {
        using var stream = folder.Create(name);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        folder.Flush(stream);
    }
}
