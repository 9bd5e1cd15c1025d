using System.Diagnostics;
using System.Globalization;
using Cordon.Desktop.Hosting;
using Cordon.Platform.Services;
using Cordon.Desktop.Services;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// The real executable, started over the data folder of a returning player, reaches the main scene; closing its
/// window (here the system's request to end it, which takes the same path) saves the game before it quits.
/// The signal is handled on the game's own thread at its next frame, never on the thread the signal arrives on.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class WindowCloseSavesTests : IDisposable
{
    /// <summary>Logged by the treasury when a saved game is restored: the main scene's start order is under way.</summary>
    private const string RestoredGameLine = "LoadCommonWorld ";

    /// <summary>Far in the past: a file with a later time was written by the game after the test set this one.</summary>
    private static readonly DateTime LongAgo = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-close-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [WindowTheory]
    [InlineData(15)] // SIGTERM: the system ends the program
    [InlineData(1)] // SIGHUP: the terminal or the session it runs in goes away
    [InlineData(2)] // SIGINT: Ctrl+C in the terminal
    public async Task Ending_the_game_in_the_main_scene_writes_the_world_and_the_settings(int signal)
    {
        DateTime preparedClockBase = PrepareReturningPlayer(days: 2);
        using var game = GameProcess.Start("--data-folder", _folder);
        await game.WaitForLine(RestoredGameLine + "2");
        File.SetLastWriteTimeUtc(Path.Combine(_folder, SaveFileNames.Game), LongAgo);
        File.SetLastWriteTimeUtc(Path.Combine(_folder, SaveFileNames.Lng), LongAgo);

        game.Terminate(signal);
        int code = await game.WaitForExit();

        Assert.True(code == 0, $"exit code {code}. Output:\n{game.Output}");
        Assert.Contains("Window closed: going to the background, then quitting", game.Output);
        AssertSavedByThisLaunch(game, preparedClockBase);
    }

    /// <summary>
    /// The window destroyed under the game (its window manager's close, which X carries out at once) or the game's
    /// connection to X killed: either way the X library would end the process on the spot, and the game saves first.
    /// </summary>
    [WindowTheory(ToolsOnPath.Xdotool, "xkill")]
    [InlineData("windowclose", "Window closed: going to the background, then quitting", 0)]
    [InlineData("xkill", "The connection to the window system was lost", 1)]
    public async Task A_window_destroyed_from_outside_saves_the_game_before_the_process_ends(string how, string logged, int exitCode)
    {
        DateTime preparedClockBase = PrepareReturningPlayer(days: 2);
        using var game = GameProcess.Start("--data-folder", _folder);
        await game.WaitForLine(RestoredGameLine + "2");
        File.SetLastWriteTimeUtc(Path.Combine(_folder, SaveFileNames.Game), LongAgo);
        File.SetLastWriteTimeUtc(Path.Combine(_folder, SaveFileNames.Lng), LongAgo);

        string window = (await Run("xdotool", "search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", DesktopHost.Title)).Split('\n')[0];
        if (how == "windowclose")
            await Run("xdotool", "windowclose", window);
        else
            await Run("xkill", "-id", window);
        int code = await game.WaitForExit();

        Assert.True(code == exitCode, $"exit code {code}. Output:\n{game.Output}");
        Assert.Contains(logged, game.Output);
        Assert.DoesNotContain("X Error", game.Output, StringComparison.Ordinal);
        AssertSavedByThisLaunch(game, preparedClockBase, errorsExpected: how == "xkill");
    }

    private void AssertSavedByThisLaunch(GameProcess game, DateTime preparedClockBase, bool errorsExpected = false)
    {
        string world = Path.Combine(_folder, SaveFileNames.Game);
        string settings = Path.Combine(_folder, SaveFileNames.Lng);
        if (!errorsExpected)
            Assert.DoesNotContain("error:", game.Output, StringComparison.Ordinal);
        Assert.True(File.GetLastWriteTimeUtc(world) > LongAgo, $"the world was not saved on closing. Output:\n{game.Output}");
        Assert.True(File.GetLastWriteTimeUtc(settings) > LongAgo, $"the settings were not saved on closing. Output:\n{game.Output}");

        var files = new FileManager(new DirectoryDataFolder(_folder), new RecordingLog());
        var saved = new SaveGameInformation();
        files.LoadGame(ref saved);
        var savedSettings = new SaveLng();
        files.LoadLng(ref savedSettings);
        // The day being played: the game is ended well within the day it came back on.
        Assert.Equal(2, saved._commonWorldSave._currentGameDay);
        Assert.Equal(13, saved._sectorsList.Count);
        Assert.False(savedSettings.DefaultOfGame);
        // The closing save is of this launch: its game clock has the base this launch fetched, not the prepared one.
        Assert.NotEqual(preparedClockBase, saved.startApplicationDate);
        Assert.Equal(savedSettings._startApplicationDate, saved.startApplicationDate);
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>Runs an X tool to its end; returns what it printed.</summary>
    private static async Task<string> Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(ToolsOnPath.Find(program)!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        using var tool = Process.Start(info)!;
        using var patience = new CancellationTokenSource(GameProcess.Patience);
        string output = await tool.StandardOutput.ReadToEndAsync(patience.Token);
        string errors = await tool.StandardError.ReadToEndAsync(patience.Token);
        await tool.WaitForExitAsync(patience.Token);
        Assert.True(tool.ExitCode == 0, $"{program} failed: {errors}");
        return output.Trim();
    }

    private DateTime PrepareReturningPlayer(int days) =>
        Hosting.ReturningPlayer.Prepare(new DirectoryDataFolder(_folder), days, DesktopApplication.BuiltVersion());
}
