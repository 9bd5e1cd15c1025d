using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The sound of the main scene: the sound manager, wired to the game manager, the sectors' map signals and the
/// sector panel, and its volume panel, opened by the top bar's sound button.
/// </summary>
public sealed partial class MainScene
{
    /// <summary>The sound manager this scene wired into its game manager.</summary>
    public SoundManager SoundManager => GameManager.SoundManagerProporties as SoundManager
        ?? throw new InvalidOperationException("The main scene's game manager holds no sound manager");

    private static void WireSound(MainSceneServices services, GameContent content, GameManager gameManager,
        SectorsManager sectorsManager, MainScreen screen)
    {
        SoundSettings settings = content.Interface.Sound;
        var soundManager = new SoundManager(services.Audio, settings, gameManager.Session);
        var soundPanel = new SoundPanel(screen.Layout.Panels, services.Scheduler, settings.SoundPlayDelayAfterChangeVolume,
            soundManager, gameManager.LanguageSystem);
        soundManager.SoundPanel = soundPanel;
        gameManager.SoundManagerProporties = soundManager;
        sectorsManager.SoundManagerProporties = soundManager;
        screen.SectorPanel.SoundManager = soundManager;

        Button soundButton = screen.Layout.SoundButton;
        soundButton.OnClick.Clear();
        soundButton.OnClick.Add(soundManager.ClickButtonSound);
        soundButton.OnClick.Add(soundPanel.OpenSoundPanel);
    }

    /// <summary>
    /// Going to the background mutes the game. Coming back rebuilds it from its files, except in the tutorial,
    /// which simply resumes: its sound comes back with it.
    /// </summary>
    private void PauseWithSound(bool paused)
    {
        GameManager.OnApplicationPause(paused);
        if (!paused && GameManager.EnterToGame && !GameManager.ShowAdversiting)
            GameManager.SoundManagerProporties.SoundOn();
    }

    private void UnloadSound() => (GameManager.SoundManagerProporties as SoundManager)?.Unload();
}
