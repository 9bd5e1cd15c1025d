using Cordon.Platform.Ui;

namespace Cordon.Game.Startup;

/// <summary>One button of the language choice; the button's name is the language code it passes.</summary>
public sealed class LngButton
{
    private readonly Button _button;
    private readonly LoadingSceneManager _loadingSceneManager;

    public LngButton(Button button, LoadingSceneManager loadingSceneManager)
    {
        _button = button;
        _loadingSceneManager = loadingSceneManager;
        _button.OnClick.Add(ThenPressButton);
    }

    public string Code => _button.Name;

    /// <summary>After a change request from the main scene only the language changes; otherwise a new game follows.</summary>
    public void ThenPressButton()
    {
        if (_loadingSceneManager.saveLng.ChangeLanguage)
            _loadingSceneManager.OnlyChangeLanguage(Code);
        else
            _loadingSceneManager.SetLngThenDefaultGame(Code);
    }
}
