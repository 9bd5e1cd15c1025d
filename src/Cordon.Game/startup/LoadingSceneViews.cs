using Cordon.Game.Shell;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>The panels and labels of the loading scene that its controller shows, hides and fills.</summary>
public sealed record LoadingSceneViews(
    NoInternetConnectionPanel NoInternetConnectionPanel,
    ServerNotAvailablePanel ServerNotAvailablePanel,
    Label LoadingTable,
    Label NoInternetText1,
    Label NoInternetText2,
    Label RepeatButtonText,
    Label SelectGameDifficultyTable,
    Label ServerNotAvailableText,
    Label ServerNotAvailableOkText,
    GameNotLoadedPanel GameNotLoadedPanel,
    Label GameNotLoadedText1,
    Label GameNotLoadedText2,
    Label RetryButtonText,
    LoadingIndicator LoadingIndicator,
    Node LngPanel,
    Node GameDifficultyPanel,
    ConfirmationPanel ConfirmationPanel,
    DataFolderProblemPanel DataFolderProblemPanel,
    Label DataFolderProblemTitle,
    Label DataFolderRetryText,
    Label DataFolderQuitText);
