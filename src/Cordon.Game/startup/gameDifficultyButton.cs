/*
 * Binds one button to one fixed difficulty: construction subscribes the press handler, and a press
 * passes that difficulty to the loading scene manager.
 */
using Cordon.Game.Lifecycle;
using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>One button of the difficulty choice.</summary>
public sealed class gameDifficultyButton
{
    private readonly GAME_DIFFICULTY _gameDifficulty;
    private readonly Label _gameDifficultyText;
    private readonly LoadingSceneManager _loadingSceneManager;

    public gameDifficultyButton(Button button, Label gameDifficultyText, GAME_DIFFICULTY gameDifficulty, LoadingSceneManager loadingSceneManager)
    {
        _gameDifficulty = gameDifficulty;
        _gameDifficultyText = gameDifficultyText;
        _loadingSceneManager = loadingSceneManager;
        // Adds to the button's handlers without clearing them, so a second instance on the same
        // button would also report its difficulty.
        button.OnClick.Add(ThenPressButton);
    }

    public GAME_DIFFICULTY GameDifficulty => _gameDifficulty;

    /// <summary>
    /// The constructor leaves the caption untouched, so the caller supplies it here.
    /// </summary>
    public void SetText(string text) => _gameDifficultyText.Text = text;

    public void ThenPressButton() => _loadingSceneManager.SetGameDifficulty(_gameDifficulty);
}
