/*
 * Builds the volume panel in the panels layer and rewires the top bar's sound button, so a press
 * both plays the click and opens that panel.
 */
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>The volume panel of the main scene, opened by the top bar's sound button.</summary>
internal static class MainSceneSoundPanel
{
    public static SoundPanel Connect(MainSceneServices services, GameContent content, MainSceneSession session,
        SoundManager soundManager, MainScreen screen)
    {
        SoundSettings settings = content.Interface.Sound;
        var soundPanel = new SoundPanel(screen.Layout.Panels, services.Scheduler, settings.SoundPlayDelayAfterChangeVolume,
            soundManager, session.LanguageSystem, screen.Colours);

        Button soundButton = screen.Layout.SoundButton;
        // Emptied before the two handlers go in; otherwise a second call would leave the earlier
        // panel's handlers on the button.
        soundButton.OnClick.Clear();
        soundButton.OnClick.Add(soundManager.ClickButtonSound);
        soundButton.OnClick.Add(soundPanel.OpenSoundPanel);
        return soundPanel;
    }
}
