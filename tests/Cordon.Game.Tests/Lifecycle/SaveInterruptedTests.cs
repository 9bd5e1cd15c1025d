using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Persistence;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// A save of the running game cut short at any step of any of its file writes, by a failing disk or by the
/// process being killed, costs at most that save: every file holds either its previous content or its new one,
/// and the game starts again from them, from the automatic save before or the one in progress.
/// <para>The game is played to day 3 with the save button pressed on day 1 and an automatic save on day 2, so
/// the three states can be told apart: day 3 is the save in progress, day 2 the previous one, day 1 the player's
/// copies (falling back to those would lose more than the save in progress).</para>
/// </summary>
public sealed class SaveInterruptedTests
{
    private const ulong Seed = 20260301;

    private static readonly string[] SaveFiles =
    [
        SaveFileNames.Game, SaveFileNames.PlayerGame, SaveFileNames.Lng, SaveFileNames.PlayerLng,
        SaveFileNames.ApplicationData, SaveFileNames.PlayerCoins, SaveFileNames.PlayerSaveCoins, SaveFileNames.History,
    ];

    /// <summary>The saves of a running game and the number of files each writes.</summary>
    private static readonly Dictionary<string, (Action<TestGame> Save, int Writes)> Saves = new()
    {
        ["leaving to the background"] = (g => g.Host.GoToBackground(), 4),
        ["the save button"] = (SaveButtonTests.Press, 7),
    };

    public static TheoryData<string, int, WriteStep> FailedWrites()
    {
        var data = new TheoryData<string, int, WriteStep>();
        foreach ((string save, (_, int writes)) in Saves)
        {
            for (int nth = 1; nth <= writes; nth++)
            {
                foreach (WriteStep step in Enum.GetValues<WriteStep>())
                    data.Add(save, nth, step);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FailedWrites))]
    public void A_save_failing_at_any_write_step_leaves_each_file_old_or_new_and_the_game_starts(string save, int nth, WriteStep step)
    {
        (Action<TestGame> act, _) = Saves[save];
        (Dictionary<string, byte[]?> before, Dictionary<string, byte[]?> saved) = CleanSaves[save].Value;
        TestGame game = DayThreeBeforeTheSave();
        new FolderFaults(game.Folder).FailWriteAt(step, nth);

        act(game);

        Assert.True(game.Host.MainScene.Ui.Find("Dialogs/InformationPanel")!.Active, "the failed save is not shown");

        foreach (string file in SaveFiles)
        {
            byte[]? now = Bytes(game.Folder, file);
            Assert.True(Same(now, before[file]) || Same(now, saved[file]), $"{file} is neither its previous content nor its new one");
        }
        Assert.DoesNotContain(game.Folder.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
        AssertStartsFromTheLastTwoSaves(Copy(game.Folder));
    }

    public static TheoryData<int, WriteStep> FailedSaveButtonWrites()
    {
        var data = new TheoryData<int, WriteStep>();
        for (int nth = 1; nth <= Saves["the save button"].Writes; nth++)
        {
            foreach (WriteStep step in Enum.GetValues<WriteStep>())
                data.Add(nth, step);
        }

        return data;
    }

    /// <summary>
    /// The game goes on after a failed press: the button may be pressed again at once, and the next save holds the
    /// game as it then stands, not the record of the failed press.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedSaveButtonWrites))]
    public void After_a_failed_save_button_the_next_saves_hold_the_game_as_it_then_stands(int nth, WriteStep step)
    {
        TestGame game = DayThreeBeforeTheSave();
        var faults = new FolderFaults(game.Folder);
        faults.FailWriteAt(step, nth);
        SaveButtonTests.Press(game);
        Assert.True(game.Host.MainScene.Ui.Find("Dialogs/InformationPanel")!.Active, "the failed save is not shown");
        Assert.False(game.GameManager.SaveGameStatus);
        Assert.True(game.GameManager.SaveButton.IsUsable, "the save button stays unusable after a failed save");
        Assert.False(game.GameManager.ExecellentSaveImg.Active);

        // The message holds the screen until the player has read it.
        Assert.True(game.Host.MainScene.Ui.Click("Dialogs/InformationPanel/OkButton"));
        game.AdvanceDays(1);
        SaveButtonTests.Press(game);
        Assert.Equal(4, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        game.Advance(8);

        game.AdvanceDays(1);
        game.GoToBackgroundAndComeBack();
        Assert.Equal(5, game.CommonWorld.CurrentGameDay);
        Assert.Equal(5, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
    }

    public static TheoryData<string> SaveNames() => [.. Saves.Keys];

    /// <summary>
    /// The process killed at any point of a save: the folder as it stood before each of the save's file operations,
    /// and, where a temporary file was being written, with that file cut in half. Each of these folders starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveNames))]
    public void A_save_killed_at_any_step_leaves_a_folder_the_game_starts_from(string save)
    {
        TestGame game = DayThreeBeforeTheSave();
        var folders = new List<(string Step, MemoryDataFolder Folder)>();
        game.Folder.Fault = (operation, name) =>
        {
            MemoryDataFolder copy = Copy(game.Folder);
            folders.Add(($"before {operation} {name}", copy));
            foreach (string temporary in copy.Names.Where(n => n.EndsWith(".tmp", StringComparison.Ordinal)).ToList())
            {
                MemoryDataFolder halfWritten = Copy(copy);
                byte[] bytes = halfWritten.ReadAllBytes(temporary);
                halfWritten.WriteAllBytes(temporary, bytes[..(bytes.Length / 2)]);
                folders.Add(($"while writing {temporary}", halfWritten));
            }
            return null;
        };

        Saves[save].Save(game);
        game.Folder.Fault = null;
        folders.Add(("after the save", Copy(game.Folder)));

        Assert.True(folders.Count > 3 * Saves[save].Writes, $"only {folders.Count} points in the save");
        (Dictionary<string, byte[]?> before, Dictionary<string, byte[]?> saved) = CleanSaves[save].Value;
        foreach ((string step, MemoryDataFolder folder) in folders)
        {
            foreach (string file in SaveFiles)
            {
                byte[]? now = Bytes(folder, file);
                Assert.True(Same(now, before[file]) || Same(now, saved[file]), $"{step}: {file} is neither its previous content nor its new one");
            }

            HeadlessGame restarted = AssertStartsFromTheLastTwoSaves(folder, step);

            // A temporary file left by the killed process is no obstacle to the next save.
            Assert.True(restarted.MainScene.Ui.Click(SaveButtonTests.SaveButtonPath), step);
            Assert.DoesNotContain(folder.Names, name => name.EndsWith(".tmp", StringComparison.Ordinal));
            AssertStartsFromTheLastTwoSaves(Copy(folder), step);
        }
    }

    /// <summary>A new game on a fixed seed, saved by the button on day 1 and automatically on day 2, now on day 3.</summary>
    private static TestGame DayThreeBeforeTheSave()
    {
        TestGame game = TestGame.NewGame(random: new ScriptedRandom(Seed));
        game.AdvanceDays(1);
        SaveButtonTests.Press(game);
        game.AdvanceDays(1);
        game.GoToBackgroundAndComeBack();
        game.AdvanceDays(1);
        Assert.Equal(3, game.CommonWorld.CurrentGameDay);
        return game;
    }

    /// <summary>The files before and after each save without a fault: the game is the same on the same seed.</summary>
    private static readonly Dictionary<string, Lazy<(Dictionary<string, byte[]?> Before, Dictionary<string, byte[]?> After)>> CleanSaves =
        Saves.ToDictionary(s => s.Key, s => new Lazy<(Dictionary<string, byte[]?>, Dictionary<string, byte[]?>)>(() => CleanSave(s.Value.Save, s.Value.Writes)));

    private static (Dictionary<string, byte[]?> Before, Dictionary<string, byte[]?> After) CleanSave(Action<TestGame> act, int writes)
    {
        TestGame twin = DayThreeBeforeTheSave();
        Dictionary<string, byte[]?> before = SaveFiles.ToDictionary(f => f, f => Bytes(twin.Folder, f));
        int creates = twin.Folder.CreateCount;
        act(twin);
        Assert.Equal(writes, twin.Folder.CreateCount - creates);
        return (before, SaveFiles.ToDictionary(f => f, f => Bytes(twin.Folder, f)));
    }

    /// <summary>A new launch over the folder restores the game, from the save in progress (day 3) or the one before (day 2).</summary>
    private static HeadlessGame AssertStartsFromTheLastTwoSaves(MemoryDataFolder folder, string? step = null)
    {
        var log = new RecordingLog();
        var game = new HeadlessGame(HeadlessServices.InMemory(Seed) with { DataFolder = folder, Log = log }, TestContent.Shipped);

        game.StartSavedGame();

        string where = step ?? "after the failed save";
        Assert.True(game.MainSceneIsActive, $"{where}: the game did not start. {string.Join(" | ", log.Errors)}");
        Assert.Equal(0, game.LoadingSceneLoads);
        Assert.False(game.GameManager.DefaultGame, where);
        Assert.InRange(game.CommonWorld.CurrentGameDay, 2, 3);
        Assert.True(game.Sectors.Sum(s => s.InfectedPopulationAmount) > game.Sectors.Count, $"{where}: the restored world has no epidemic");
        Assert.Empty(log.Errors);
        return game;
    }

    private static MemoryDataFolder Copy(MemoryDataFolder folder)
    {
        var copy = new MemoryDataFolder();
        foreach (string name in folder.Names)
            copy.WriteAllBytes(name, folder.ReadAllBytes(name));
        return copy;
    }

    private static byte[]? Bytes(MemoryDataFolder folder, string file) =>
        folder.Names.Contains(file) ? folder.ReadAllBytes(file) : null;

    private static bool Same(byte[]? a, byte[]? b) => a is null ? b is null : b is not null && a.AsSpan().SequenceEqual(b);
}
