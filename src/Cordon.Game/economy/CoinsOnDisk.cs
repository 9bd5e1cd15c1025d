using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// Writes the balance after coins came from outside the game (a package, an advert's reward). A data folder that
/// refuses the write is shown to the player; the coins stay in the treasury and the next save writes them.
/// </summary>
internal static class CoinsOnDisk
{
    public static void Write(CommonWorld commonWorld, InformationPanel informationPanel, ILog log)
    {
        try
        {
            commonWorld.SavePlayerCoinsToFileAndPlayerCopy();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The coins could not be written; the next save tries again. {error.GetType().Name}: {error.Message}");
            informationPanel.ThenSavingFail();
        }
    }
}
