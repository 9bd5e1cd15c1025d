using Cordon.Game.Seams;
using Cordon.Game.Startup;

namespace Cordon.Game.Shell;

// The main scene's questions that lead out of the running game: to the language choice, and out of the tutorial.
public sealed partial class ConfirmationPanel
{
    /// <summary>Asks whether to change the language; OK runs <paramref name="changeLanguage"/> (the game manager's language change).</summary>
    public void ConfirmationToChangeLanguage(MainSceneLang text, Action changeLanguage)
    {
        ArgumentNullException.ThrowIfNull(text);
        Ask(text.confirmationTextChangeLanguage[0], changeLanguage, cancel: null);
    }

    /// <summary>Asks whether to end the tutorial; OK ends it through the hints, Cancel runs <paramref name="cancel"/>.</summary>
    public void ConfirmationToEndGameStudy(MainSceneLang text, IHints hints, Action? cancel = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(hints);
        Ask(text.hintsText[42], hints.EndHints, cancel);
    }
}
