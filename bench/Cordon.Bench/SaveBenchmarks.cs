using System.Diagnostics;
using System.Globalization;
using Cordon.Desktop.Services;
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;
using Cordon.Game.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Bench;

/// <summary>
/// Times the saves and loads of a real game in the middle of the epidemic: a new game on the shipped content
/// played headless into the second stage and some days on, then saved by the real gathering. It prints the file
/// sizes, then the times: the world record in memory, the save button's full save (all six files) and the
/// automatic save in memory and through the desktop's data folder on the disk (each file flushed to the device),
/// the reads of a start and a whole main-scene start from the files.
/// Run with "dotnet run -c Release --project bench/Cordon.Bench -- save".
/// </summary>
public static class SaveBenchmarks
{
    private const ulong Seed = 20260301;
    private const int DaysIntoStageTwo = 6;
    private const int Warmup = 200;
    private const int Rounds = 400;

    /// <summary>Warm-up goes on at least this long, so that the runtime has recompiled the hot code optimised.</summary>
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(1);

    private static readonly string[] Files =
    [
        SaveFileNames.Game, SaveFileNames.PlayerGame, SaveFileNames.Lng, SaveFileNames.PlayerLng,
        SaveFileNames.ApplicationData, SaveFileNames.PlayerCoins, SaveFileNames.PlayerSaveCoins,
    ];

    public static void Run()
    {
        GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
        string folderPath = Path.Combine(Path.GetTempPath(), "cordon-save-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            var disk = new DirectoryDataFolder(folderPath);
            HeadlessGame onDisk = MidGame(content, disk);
            HeadlessGame inMemory = MidGame(content, new MemoryDataFolder());
            SaveGameInformation world = onDisk.GameManager.saveInformation;

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"A mid-game on the shipped content: {onDisk.GameManager.GameDifficulty}, day {onDisk.CommonWorld.CurrentGameDay}, infection stage {onDisk.SectorsManager.InfectionStage}, {world._sectorsList.Count} sectors, {onDisk.CommonWorld.CashProfit:0} coins"));
            Console.WriteLine("Save files after the save button");
            long total = 0;
            foreach (string file in Files)
            {
                long length = disk.Length(file);
                total += length;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {file,-22}{length,8} bytes"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"all seven",-22}{total,8} bytes"));

            var serializer = new SaveSerializer();
            byte[] worldBytes = serializer.Serialize(world);
            Console.WriteLine("World record, in memory");
            Time("serialize", () => serializer.Serialize(world));
            Time("deserialize", () => serializer.Deserialize(worldBytes));

            Console.WriteLine("Full saves of the running game, data folder in memory");
            Time("save button (gathering, six files)", () => PressSave(inMemory));
            Time("automatic save (gathering, world, settings, coins)", inMemory.GameManager.SaveGame);

            Console.WriteLine($"Through the desktop's data folder in {folderPath} (each file flushed to the device)");
            Time("save button (gathering, six files)", () => PressSave(onDisk));
            Time("automatic save (gathering, world, settings, coins)", onDisk.GameManager.SaveGame);
            var files = new FileManager(disk, new CountingLog());
            Time("SaveGame (the world file alone)", () => files.SaveGame(world));
            Time("LoadGame (the world file alone)", () =>
            {
                var held = new SaveGameInformation();
                files.LoadGame(ref held);
            });
            Time("reads of a start (settings, launch, world, coins)", () => ReadEverything(files));
            Time("main scene started from the files (reads, build, start order)", () => StartFromFiles(content, disk), Warmup / 4, Rounds / 4);

            var rebuilds = new CountingLog();
            var rebuilding = new FileManager(disk, rebuilds);
            Time("LoadGame from an empty file (rebuilt from the player copy)", () =>
            {
                File.WriteAllBytes(Path.Combine(folderPath, SaveFileNames.Game), []);
                var held = new SaveGameInformation();
                rebuilding.LoadGame(ref held);
            });
            Console.WriteLine($"  ({rebuilds.Lines} log lines, one per rebuild)");
        }
        finally
        {
            Directory.Delete(folderPath, recursive: true);
        }
    }

    /// <summary>
    /// A new game played until the second stage has begun and <see cref="DaysIntoStageTwo"/> days more, then saved
    /// with the save button, so every file of the folder holds the game as it stands.
    /// </summary>
    private static HeadlessGame MidGame(GameContent content, IDataFolder folder)
    {
        var log = new CountingLog();
        var game = new HeadlessGame(HeadlessServices.InMemory(Seed) with { DataFolder = folder, Log = log }, content);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE);
        for (int second = 0; second < 3600 && game.SectorsManager.InfectionStage < 2; second++)
            game.Advance(1);
        game.AdvanceDays(DaysIntoStageTwo);
        if (game.SectorsManager.InfectionStage < 2 || game.GameManager.GameStatus != GAME_STATUS.CONTINUE)
            throw new InvalidOperationException($"The benchmark game is not in the middle of the epidemic (stage {game.SectorsManager.InfectionStage}, {game.GameManager.GameStatus})");
        PressSave(game);
        if (log.Errors > 0)
            throw new InvalidOperationException($"The benchmark game logged {log.Errors} errors");
        return game;
    }

    /// <summary>The save button's save; its confirmation image is left out (a delayed call, not part of the save).</summary>
    private static void PressSave(HeadlessGame game)
    {
        game.GameManager.SaveGameThenPressSaveButton();
        game.Scheduler.CancelInvoke(game.GameManager);
    }

    private static void ReadEverything(FileManager files)
    {
        var settings = new SaveLng();
        files.LoadLng(ref settings);
        var launch = new SaveApplicationData();
        files.LoadApplicationData(ref launch);
        var world = new SaveGameInformation();
        files.LoadGame(ref world);
        double coins = 0;
        files.LoadPlayerCoins(ref coins);
    }

    /// <summary>A launch of the game over the folder, as a return from the background rebuilds it.</summary>
    private static void StartFromFiles(GameContent content, IDataFolder folder)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(Seed) with { DataFolder = folder, Log = new CountingLog() }, content);
        game.StartSavedGame();
        if (!game.MainSceneIsActive || game.GameManager.DefaultGame)
            throw new InvalidOperationException("The saved game did not start from its files");
    }

    private static void Time(string name, Action action, int warmup = Warmup, int rounds = Rounds)
    {
        long warming = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmup || Stopwatch.GetElapsedTime(warming) < WarmupTime; i++)
            action();

        double[] microseconds = new double[rounds];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            microseconds[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / rounds;
        Array.Sort(microseconds);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {name,-62} median {microseconds[rounds / 2],9:0.0} us   p95 {microseconds[rounds * 95 / 100],9:0.0} us   {allocated,9} B allocated"));
    }

    /// <summary>Counts the lines instead of printing them, so the rebuild's error line does not drown the figures.</summary>
    private sealed class CountingLog : ILog
    {
        public int Lines { get; private set; }

        public int Errors { get; private set; }

        public void Info(string message) => Lines++;

        public void Error(string message)
        {
            Lines++;
            Errors++;
        }
    }
}
