using Cordon.Game.Persistence;

namespace Cordon.Game.Tests.Persistence;

/// <summary>
/// One of the three contents kept in an automatic file and a player copy, so that one test covers the world,
/// the settings and the coins alike. <see cref="Default"/> is what the caller holds before a load.
/// </summary>
internal sealed class SaveKind
{
    private readonly Action<FileManager, object> _save;
    private readonly Action<FileManager, object> _playerSave;
    private readonly Func<FileManager, object, object> _load;

    private SaveKind(
        string automatic,
        string playerCopy,
        object @default,
        object filled,
        Action<FileManager, object> save,
        Action<FileManager, object> playerSave,
        Func<FileManager, object, object> load)
    {
        Automatic = automatic;
        PlayerCopy = playerCopy;
        Default = @default;
        Filled = filled;
        _save = save;
        _playerSave = playerSave;
        _load = load;
    }

    public string Automatic { get; }

    public string PlayerCopy { get; }

    public object Default { get; }

    public object Filled { get; }

    public static SaveKind Of(string kind) => kind switch
    {
        "world" => new SaveKind(
            "gameInfo.save", "playerGameInfo.save", new SaveGameInformation(), SaveSamples.FilledWorld(),
            (f, v) => f.SaveGame((SaveGameInformation)v), (f, v) => f.PlayerSaveGame((SaveGameInformation)v),
            (f, held) =>
            {
                var world = (SaveGameInformation)held;
                f.LoadGame(ref world);
                return world;
            }),
        "settings" => new SaveKind(
            "lngInfo.save", "playerLngInfo.save", new SaveLng(), SaveSamples.FilledSettings(),
            (f, v) => f.SaveLng((SaveLng)v), (f, v) => f.PlayerSaveLng((SaveLng)v),
            (f, held) =>
            {
                var settings = (SaveLng)held;
                f.LoadLng(ref settings);
                return settings;
            }),
        _ => new SaveKind(
            "playerCoins.save", "playerSaveCoins.save", 0.0, 31337.75,
            (f, v) => f.SavePlayerCoins((double)v), (f, v) => f.PlayerSavePlayerCoins((double)v),
            (f, held) =>
            {
                double coins = (double)held;
                f.LoadPlayerCoins(ref coins);
                // The same box back when nothing was read, so a test can tell "untouched" from "read".
                return coins.Equals((double)held) ? held : coins;
            }),
    };

    public static SaveKind ForRestore(string operation) =>
        Of(operation.Contains("Game", StringComparison.Ordinal) ? "world"
            : operation.Contains("Lng", StringComparison.Ordinal) ? "settings"
            : "coins");

    public void Save(FileManager files, object value) => _save(files, value);

    /// <summary>Writes the filled value to the player copy.</summary>
    public void PlayerSave(FileManager files) => _playerSave(files, Filled);

    /// <summary>Loads into a held default and returns what the caller holds afterwards.</summary>
    public object Load(FileManager files) => _load(files, Default);
}
