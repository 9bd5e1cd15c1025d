using System.Diagnostics;
using System.Globalization;
using Cordon.Game.Measures;
using Cordon.Game.Persistence;
using Cordon.Game.Persistence.Format;
using Cordon.Platform.Services;

namespace Cordon.Bench;

/// <summary>
/// Times a full save and load of a filled world (thirteen sectors with their modes and unit batches, a research
/// tree of 80 units) and of the small files, in memory and through real files with the flush to disk, and
/// prints the times and the file sizes.
/// </summary>
public static class SaveBenchmarks
{
    private const int Warmup = 300;
    private const int Rounds = 400;

    public static void Run()
    {
        SaveGameInformation world = FilledWorld();
        var serializer = new SaveSerializer();
        byte[] worldBytes = serializer.Serialize(world);

        Console.WriteLine("Save files");
        Console.WriteLine($"  world   {worldBytes.Length,8} bytes");
        Console.WriteLine($"  settings{serializer.Serialize(new SaveLng { CurrentLanguage = "EN" }).Length,8} bytes");
        Console.WriteLine($"  launch  {serializer.Serialize(new SaveApplicationData()).Length,8} bytes");
        Console.WriteLine($"  coins   {serializer.Serialize(12345.5).Length,8} bytes");

        Console.WriteLine("World, in memory");
        Time("serialize", () => serializer.Serialize(world));
        Time("deserialize", () => serializer.Deserialize(worldBytes));

        string folderPath = Path.Combine(Path.GetTempPath(), "cordon-save-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folderPath);
        try
        {
            var log = new CountingLog();
            var files = new FileManager(new DiskFolder(folderPath), log);
            Console.WriteLine($"World, through files in {folderPath} (each save flushed to disk)");
            Time("SaveGame", () => files.SaveGame(world));
            Time("LoadGame", () =>
            {
                var held = new SaveGameInformation();
                files.LoadGame(ref held);
            });
            Time("SavePlayerCoins", () => files.SavePlayerCoins(12345.5));
            File.WriteAllBytes(Path.Combine(folderPath, SaveFileNames.Game), []);
            files.PlayerSaveGame(world);
            Time("LoadGame from an empty file (rebuilt from the player copy)", () =>
            {
                File.WriteAllBytes(Path.Combine(folderPath, SaveFileNames.Game), []);
                var held = new SaveGameInformation();
                files.LoadGame(ref held);
            });
            Console.WriteLine($"  ({log.Lines} log lines, one per rebuild)");
        }
        finally
        {
            Directory.Delete(folderPath, recursive: true);
        }
    }

    private static void Time(string name, Action action)
    {
        for (int i = 0; i < Warmup; i++)
        {
            action();
        }

        double[] microseconds = new double[Rounds];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            microseconds[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Rounds;
        Array.Sort(microseconds);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {name,-58} median {microseconds[Rounds / 2],9:0.0} us   p95 {microseconds[Rounds * 95 / 100],9:0.0} us   {allocated,9} B allocated"));
    }

    private static SaveGameInformation FilledWorld()
    {
        var random = new Random(13);
        var world = new SaveGameInformation
        {
            DefaultOfGame = false,
            startApplicationDate = new DateTime(2025, 6, 1, 12, 0, 0),
            PercentOfIncreasingResearchSpeed = 35f,
        };
        for (int unit = 0; unit < 6; unit++)
        {
            world.CommonStorage.Add(new StorageUnitSave { _unitIndex = unit, _currentTotalAmount = random.Next(100), _changedTotalAmount = 1 });
            world._savedUnitsManager._unitsIsAvailableAtStore.Add(unit % 2 == 0);
            world.BoostsAmount.Add(random.Next(5));
        }

        for (int sector = 0; sector < 13; sector++)
        {
            var saved = new SectorSaved
            {
                _healthyPopulationAmount = random.NextDouble() * 1e9,
                _infectedPopulationAmount = random.NextDouble() * 1e7,
                _deadPopulationAmount = random.NextDouble() * 1e6,
                _recoveredPopulationAmount = random.NextDouble() * 1e6,
                _populationInfectionRisk = (float)(random.NextDouble() * 100),
                _populationRecoveryDegree = (float)(random.NextDouble() * 100),
                _cashProfitAmountForStep = random.NextDouble() * 1000,
                _totalActiveModesCounter = 4,
            };
            for (int mode = 0; mode < 4; mode++)
            {
                saved._modes.Add(new ModeSave
                {
                    _modeIndex = mode, _currentCompletionTime = random.Next(600), _currentModeState = CURRENT_MODE_STATE.ACCEPTING_MODE,
                    _isAtProgressing = true, _currentLevel = 2, _lastLevel = 1,
                });
            }

            for (int unit = 0; unit < 6; unit++)
            {
                saved._sectorUnitsStorage.Add(new StorageUnitSave
                {
                    _unitIndex = unit, _currentTotalAmount = 12, _activeUnitAmount = 10, _inactiveUnitAmount = 2, _isActive = true,
                    _addedUnitAtSectorAmount = [4, 4, 4], _addedUnitAtSectorTime = [random.NextDouble() * 3600, random.NextDouble() * 3600, random.NextDouble() * 3600],
                    _currentActiveTimeSeconds = random.NextDouble() * 3600,
                });
            }

            world._sectorsList.Add(saved);
        }

        for (int sequence = 0; sequence < 8; sequence++)
        {
            var saved = new ResearchSequenceSave { _isAvailableAtStartSequence = sequence < 3 };
            for (int unit = 0; unit < 10; unit++)
            {
                saved._researchUnitSaves.Add(new ResearchUnitSave { _isResearched = unit < 3, _isNextOpenResearch = unit == 3, _currenResearchTimeSec = random.NextDouble() * 900 });
            }

            world._researchsSequencesList.Add(saved);
        }

        for (int mode = 0; mode < 8; mode++)
        {
            world.CurrentAvailableModeLevel.Add(mode % 4);
        }

        world._commonWorldSave._currentGameDay = 120;
        return world;
    }

    /// <summary>The data folder on a real disk, as the desktop keeps it: write, flush to the device, rename.</summary>
    private sealed class DiskFolder(string root) : IDataFolder
    {
        public string Location => root;

        public bool Exists(string name) => File.Exists(Path.Combine(root, name));

        public long Length(string name) => new FileInfo(Path.Combine(root, name)).Length;

        public void Delete(string name) => File.Delete(Path.Combine(root, name));

        public Stream OpenRead(string name) => File.OpenRead(Path.Combine(root, name));

        public Stream Create(string name) => File.Create(Path.Combine(root, name));

        public void Replace(string source, string target) =>
            File.Move(Path.Combine(root, source), Path.Combine(root, target), overwrite: true);

        public void Flush(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);
    }

    /// <summary>Counts the lines instead of printing them, so the rebuild's error line does not drown the figures.</summary>
    private sealed class CountingLog : ILog
    {
        public int Lines { get; private set; }

        public void Info(string message) => Lines++;

        public void Error(string message) => Lines++;
    }
}
