using Cordon.Game.Persistence;

namespace Cordon.Game.Startup;

// A launch record that cannot be read.
public sealed partial class LoadingSceneManager
{
    /// <summary>
    /// Rebuilds a launch record that is there but cannot be read from what the other files say: readable settings
    /// beside a readable world mean the game has been played, so it is neither a first start nor an update, and the
    /// saved game goes on as the settings ask. Otherwise the launch is a first start. The launch count itself is
    /// lost; the feedback interval starts over.
    /// </summary>
    private void RebuildLaunchRecord(bool settingsLost)
    {
        var world = new SaveGameInformation();
        SaveGameInformation unread = world;
        if (!settingsLost)
            _fileManager.LoadGame(ref world);
        bool playedBefore = !ReferenceEquals(world, unread);
        _saveApplicationData = new SaveApplicationData
        {
            _numberOfApplicationLaunches = playedBefore ? 1 : 0,
            _countOfGameSessionFeedbackWindowWillAppear = FreshFeedbackInterval,
            _gameVersion = _application.Version,
        };
        if (playedBefore)
            _fileManager.SaveApplicationData(_saveApplicationData);
    }
}
