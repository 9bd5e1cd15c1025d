using Cordon.Game.Startup;

namespace Cordon.Game.Shell;

/// <summary>
/// What Escape does on the main screen with nothing open: the shared question asks before the game quits, and OK
/// quits the way closing the window does (the game goes to the background first, so it is saved as on any departure).
/// </summary>
public sealed class QuitQuestion
{
    private readonly ConfirmationPanel _confirmationPanel;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Action _quit;

    public QuitQuestion(ConfirmationPanel confirmationPanel, MainSceneLanguageSystem languageSystem, Action quit)
    {
        _confirmationPanel = confirmationPanel ?? throw new ArgumentNullException(nameof(confirmationPanel));
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _quit = quit ?? throw new ArgumentNullException(nameof(quit));
    }

    public void Ask() => _confirmationPanel.Ask(_languageSystem.MainSceneText.quitting[0], _quit, cancel: null, askedBy: this);
}
