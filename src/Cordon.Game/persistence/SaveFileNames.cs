namespace Cordon.Game.Persistence;

/// <summary>The save files in the persistent data folder. The coins' player copy is "playerSaveCoins.save".</summary>
public static class SaveFileNames
{
    public const string Game = "gameInfo.save";
    public const string PlayerGame = "playerGameInfo.save";
    public const string Lng = "lngInfo.save";
    public const string PlayerLng = "playerLngInfo.save";
    public const string ApplicationData = "applicationData.save";
    public const string PlayerCoins = "playerCoins.save";
    public const string PlayerSaveCoins = "playerSaveCoins.save";

    /// <summary>The game's history: the daily figures and the events, written beside every save of the world.</summary>
    public const string History = "gameHistory.save";

    /// <summary>Written and removed at start to learn whether the folder takes files.</summary>
    public const string WriteProbe = "writeProbe.tmp";

    /// <summary>A write goes to this file beside its target first, then replaces the target in one rename.</summary>
    public static string Temporary(string fileName) => fileName + ".tmp";
}
