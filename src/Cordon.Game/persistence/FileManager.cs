using System.Diagnostics.CodeAnalysis;
using Cordon.Game.Persistence.Format;
using Cordon.Platform.Services;

namespace Cordon.Game.Persistence;

/// <summary>
/// Reads and writes the save files. The world, the settings and the coins each have an automatic file, written
/// by every save, and a player copy, written when the player saves by hand; the player copy is the fallback
/// when the automatic file turns out missing, empty or damaged. The launch record has one file and no copy.
/// A folder found where a save file belongs is moved aside, so that it never stops a save.
/// Every operation runs to completion and keeps no file open; the manager holds nothing but its folder,
/// its serializer and its log, so any number of them may exist side by side.
/// </summary>
public sealed class FileManager
{
    /// <summary>No save of this game comes near this; a larger file is treated as damaged rather than read.</summary>
    internal const long MaxSaveFileBytes = 16 * 1024 * 1024;

    private readonly IDataFolder _dataFolder;
    private readonly SaveSerializer _serializer;
    private readonly ILog _log;
    private readonly SaveBounds? _bounds;

    /// <summary>
    /// A manager that checks the world and the coins only for their form: for readers that have no content to hold
    /// them against (the loading scene, tools). The settings are always checked against their bounds.
    /// </summary>
    public FileManager(IDataFolder dataFolder, ILog log)
        : this(dataFolder, log, new SaveSerializer())
    {
    }

    /// <summary>A manager that treats a world or a coin balance outside <paramref name="bounds"/> as a damaged file.</summary>
    public FileManager(IDataFolder dataFolder, ILog log, SaveBounds bounds)
        : this(dataFolder, log, new SaveSerializer(), bounds ?? throw new ArgumentNullException(nameof(bounds)))
    {
    }

    public FileManager(IDataFolder dataFolder, ILog log, SaveSerializer serializer, SaveBounds? bounds = null)
    {
        _dataFolder = dataFolder;
        _log = log;
        _serializer = serializer;
        _bounds = bounds;
    }

    public void SaveGame(SaveGameInformation saveGameInformation) => Write(SaveFileNames.Game, saveGameInformation);

    public void PlayerSaveGame(SaveGameInformation saveGameInformation) => Write(SaveFileNames.PlayerGame, saveGameInformation);

    /// <summary>Replaces the held world record by the saved one; leaves it as it is when there is none to read.</summary>
    public void LoadGame(ref SaveGameInformation saveGameInformation)
    {
        if (TryReadWithFallback(SaveFileNames.Game, SaveFileNames.PlayerGame, ImpossibleWorld, out SaveGameInformation? saved))
        {
            saveGameInformation = saved;
        }
    }

    public void SaveLng(SaveLng saveLng) => Write(SaveFileNames.Lng, saveLng);

    public void PlayerSaveLng(SaveLng saveLng) => Write(SaveFileNames.PlayerLng, saveLng);

    /// <summary>Replaces the held settings record by the saved one; leaves it as it is when there is none to read.</summary>
    public void LoadLng(ref SaveLng saveLng)
    {
        if (TryReadWithFallback(SaveFileNames.Lng, SaveFileNames.PlayerLng, SaveLngCheck.ImpossibleValue, out SaveLng? saved))
        {
            saveLng = saved;
        }
    }

    public void SaveApplicationData(SaveApplicationData saveApplicationData) =>
        Write(SaveFileNames.ApplicationData, saveApplicationData);

    /// <summary>
    /// Replaces the held launch record by the saved one. There is no copy to fall back on: a missing, empty or
    /// damaged file leaves the held record as it is.
    /// </summary>
    public void LoadApplicationData(ref SaveApplicationData saveApplicationData)
    {
        string file = SaveFileNames.ApplicationData;
        if (!_dataFolder.Exists(file))
        {
            return;
        }

        if (TryDecode(ReadAllBytes(file), out SaveApplicationData? saved, out string problem))
        {
            saveApplicationData = saved;
        }
        else
        {
            _log.Error($"Save file {file} {problem}; the launch data starts over from what the other save files say.");
        }
    }

    /// <summary>The launch record's file is there but holds no launch record that can be read.</summary>
    public bool ApplicationDataIsUnreadable() =>
        _dataFolder.Exists(SaveFileNames.ApplicationData)
        && !TryDecode<SaveApplicationData>(ReadAllBytes(SaveFileNames.ApplicationData), out _, out _);

    /// <summary>
    /// Writes a small file into the data folder, makes sure it reached the disk and removes it again, to learn
    /// before anything is saved whether the folder takes files. Returns the failure, or null when it does.
    /// </summary>
    public Exception? WriteProbe()
    {
        try
        {
            using (Stream stream = _dataFolder.Create(SaveFileNames.WriteProbe))
            {
                stream.WriteByte(0);
                _dataFolder.Flush(stream);
            }

            _dataFolder.Delete(SaveFileNames.WriteProbe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(SaveFileNames.WriteProbe);
            return e;
        }
    }

    /// <summary>A player copy of the world, the settings or the coins is in the folder.</summary>
    public bool HasPlayerCopies() =>
        _dataFolder.Exists(SaveFileNames.PlayerGame) || _dataFolder.Exists(SaveFileNames.PlayerLng)
        || _dataFolder.Exists(SaveFileNames.PlayerSaveCoins);

    public void SavePlayerCoins(double playerCoins) => Write(SaveFileNames.PlayerCoins, playerCoins);

    public void PlayerSavePlayerCoins(double playerCoins) => Write(SaveFileNames.PlayerSaveCoins, playerCoins);

    /// <summary>Replaces the held coin balance by the saved one, bit for bit; leaves it as it is when there is none.</summary>
    public void LoadPlayerCoins(ref double playerCoins)
    {
        if (TryReadWithFallback(SaveFileNames.PlayerCoins, SaveFileNames.PlayerSaveCoins, ImpossibleCoins, out double saved))
        {
            playerCoins = saved;
        }
    }

    public void SaveHistory(GameHistorySave history) => Write(SaveFileNames.History, history);

    /// <summary>
    /// The saved history, or null when there is none to read: a missing file, or one that is damaged or holds an
    /// impossible value, is said once in the log and the game goes on with an empty history.
    /// </summary>
    public GameHistorySave? LoadHistory(Func<GameHistorySave, string?> impossibleValue)
    {
        string file = SaveFileNames.History;
        string? movedAside = MoveFolderAside(file);
        string problem = movedAside is null ? "is missing" : $"was a folder (moved aside to {movedAside})";
        if (_dataFolder.Exists(file)
            && TryDecode(ReadAllBytes(file), out GameHistorySave? saved, out problem)
            && Possible(saved, impossibleValue, ref problem))
        {
            return saved;
        }

        _log.Error($"Save file {file} {problem}; the game's history starts afresh from today.");
        return null;
    }

    /// <summary>After a failed start: the world's player copy replaces its automatic file, when both exist.</summary>
    public void PlayerSaveGameCopyToAutomaticallyFileThenCrash() =>
        RestoreCopy(SaveFileNames.PlayerGame, SaveFileNames.Game);

    /// <summary>After a failed start: the settings' player copy replaces their automatic file, when both exist.</summary>
    public void PlayerSaveLngCopyToAutomaticallyFileThenCrash() =>
        RestoreCopy(SaveFileNames.PlayerLng, SaveFileNames.Lng);

    /// <summary>After a failed start: the coins' player copy replaces their automatic file, when both exist.</summary>
    public void PlayerSavePlayerCoinsCopyToAutomaticallyFileThenCrash() =>
        RestoreCopy(SaveFileNames.PlayerSaveCoins, SaveFileNames.PlayerCoins);

    /// <summary>
    /// Reads the automatic file. When it is missing, empty, cannot be read as a <typeparamref name="T"/> or holds a value outside its bounds (or a
    /// folder stands in its place, which is moved aside) and there is a player copy, the copy's bytes become the
    /// automatic file and are read instead; when that fails too (or there is no player copy) nothing is read and
    /// the caller keeps its value. A missing automatic file without a copy is a game never saved: nothing is
    /// logged. Any other fault gets one error line.
    /// </summary>
    private bool TryReadWithFallback<T>(
        string automatic, string playerCopy, Func<T, string?> impossibleValue, [NotNullWhen(true)] out T? value)
    {
        value = default;
        string? movedAside = MoveFolderAside(automatic);
        string problem;
        if (_dataFolder.Exists(automatic))
        {
            if (TryDecode(ReadAllBytes(automatic), out value, out problem) && Possible(value, impossibleValue, ref problem))
            {
                return true;
            }
        }
        else
        {
            problem = movedAside is null ? "is missing" : $"was a folder (moved aside to {movedAside})";
            if (movedAside is null && !_dataFolder.Exists(playerCopy))
            {
                return false;
            }
        }

        if (!_dataFolder.Exists(playerCopy))
        {
            _log.Error($"Save file {automatic} {problem} and there is no {playerCopy}; starting from the defaults.");
            return false;
        }

        byte[]? copy = ReadAllBytes(playerCopy);
        if (copy is not null)
        {
            WriteBytes(automatic, copy);
        }

        if (TryDecode(copy, out value, out string copyProblem) && Possible(value, impossibleValue, ref copyProblem))
        {
            _log.Error($"Save file {automatic} {problem}; restored it from {playerCopy}.");
            return true;
        }

        _log.Error($"Save file {automatic} {problem} and {playerCopy} {copyProblem}; starting from the defaults.");
        return false;
    }

    /// <summary>A value read whole is still damaged when one of its members lies outside its bounds.</summary>
    private static bool Possible<T>(T value, Func<T, string?> impossibleValue, ref string problem)
    {
        if (impossibleValue(value) is not { } found)
        {
            return true;
        }

        problem = $"holds an impossible value: {found}";
        return false;
    }

    private string? ImpossibleWorld(SaveGameInformation world) =>
        _bounds is null ? null : SaveGameInformationCheck.ImpossibleValue(world, _bounds);

    private string? ImpossibleCoins(double coins) => _bounds is null ? null : PlayerCoinsCheck.ImpossibleValue(coins, _bounds);

    /// <summary>Decodes a whole file as a <typeparamref name="T"/>, or says in a few words why it cannot.</summary>
    private bool TryDecode<T>(byte[]? bytes, [NotNullWhen(true)] out T? value, out string problem)
    {
        value = default;
        if (bytes is null)
        {
            problem = $"is larger than {MaxSaveFileBytes} bytes";
            return false;
        }

        if (bytes.Length == 0)
        {
            problem = "is empty";
            return false;
        }

        object decoded;
        try
        {
            decoded = _serializer.Deserialize(bytes);
        }
        catch (SaveFormatException fault)
        {
            problem = $"is damaged ({fault.Message})";
            return false;
        }

        if (decoded is T typed)
        {
            value = typed;
            problem = string.Empty;
            return true;
        }

        problem = $"holds a {Describe(decoded)} instead of a {Describe(typeof(T))}";
        return false;
    }

    private void RestoreCopy(string playerCopy, string automatic)
    {
        if (!_dataFolder.Exists(automatic) || !_dataFolder.Exists(playerCopy))
        {
            return;
        }

        WriteBytes(automatic, ReadAllBytes(playerCopy) ?? throw new IOException($"{playerCopy} is too large to restore."));
    }

    private void Write(string file, object value) => WriteBytes(file, _serializer.Serialize(value));

    /// <summary>
    /// Writes the whole file beside its target, makes sure it is on the disk, and only then puts it in the
    /// target's place in one rename: an interrupted save leaves the previous file whole. A failure is passed on
    /// to the caller after the half-written file has been cleared away.
    /// </summary>
    private void WriteBytes(string file, byte[] bytes)
    {
        if (MoveFolderAside(file) is { } movedAside)
        {
            _log.Error($"A folder stood where the save file {file} belongs; moved it aside to {movedAside} and wrote the file.");
        }

        string temporary = SaveFileNames.Temporary(file);
        try
        {
            using (Stream stream = _dataFolder.Create(temporary))
            {
                stream.Write(bytes);
                _dataFolder.Flush(stream);
            }

            _dataFolder.Replace(temporary, file);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// A folder in the place of a save file could be neither read nor written over: it is renamed, with whatever it
    /// holds, to the first free "name.folder", "name.folder2", ... Returns the new name, or null when there was none.
    /// </summary>
    private string? MoveFolderAside(string file)
    {
        if (!_dataFolder.IsFolder(file))
        {
            return null;
        }

        string aside = file + ".folder";
        for (int n = 2; _dataFolder.IsFolder(aside) || _dataFolder.Exists(aside); n++)
        {
            aside = $"{file}.folder{n}";
        }

        _dataFolder.MoveFolder(file, aside);
        return aside;
    }

    /// <summary>Clears away a half-written file without hiding the failure that left it.</summary>
    private void TryDelete(string temporary)
    {
        try
        {
            if (_dataFolder.Exists(temporary))
            {
                _dataFolder.Delete(temporary);
            }
        }
        catch (IOException)
        {
            // The next save creates the temporary file afresh, so a leftover one does no harm.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The whole file, or null when it is too large to be a save of this game.</summary>
    private byte[]? ReadAllBytes(string file)
    {
        if (_dataFolder.Length(file) > MaxSaveFileBytes)
        {
            return null;
        }

        using Stream stream = _dataFolder.OpenRead(file);
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.Length <= MaxSaveFileBytes ? buffer.ToArray() : null;
    }

    private static string Describe(object value) => value is double ? "coin balance" : value.GetType().Name;

    private static string Describe(Type type) => type == typeof(double) ? "coin balance" : type.Name;
}
