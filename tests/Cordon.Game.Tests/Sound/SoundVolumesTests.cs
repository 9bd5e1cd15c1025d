/*
 * Follows the music and effect volumes through saving, rebuilding the game, going to the
 * background and muting. MoveSliders sets both volumes by way of the sound panel, Volumes reads
 * the pair back from the settings file, and Effects gathers the sources that share the effect
 * volume. A saved game is rebuilt after the background with a new SoundManager, while the tutorial
 * keeps its scene and manager. Tests that cross a rebuild must therefore fetch the manager again,
 * or hold the old one on purpose to see it fall silent.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Services;

namespace Cordon.Game.Tests.Sound;

/// <summary>The two volumes through the game's saves, its trips to the background and an advert's mute.</summary>
public sealed class SoundVolumesTests
{
    private static readonly double Delay = TestContent.Shipped.Interface.Sound.SoundPlayDelayAfterChangeVolume;

    /// <summary>
    /// The background music is left out because it follows the other volume.
    /// </summary>
    private static IEnumerable<IAudioSource> Effects(SoundManager sound) =>
        [sound.ClickButtonSoundSource, sound.SonarEffectSound, .. sound.OpenSectorSounds];

    private static void MoveSliders(TestGame game, float background, float effect)
    {
        SoundPanel panel = game.Host.MainScene.SoundPanel;
        panel.BackgroundVolumeSlider.Value = background;
        panel.EffectVolumeSlider.Value = effect;
        // Both moves are scheduled at the same moment, so one delay applies them both; without it
        // the manager would still hold the old volumes.
        game.Host.Advance(Delay);
    }

    /// <summary>
    /// The rows with a zero cover each volume being silent on its own, where a stored 0 must come
    /// back as 0 and not as the default 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0f, 0.35f)]
    [InlineData(1f, 0f)]
    public void The_volumes_reach_the_settings_file_with_the_next_save_and_come_back_with_the_rebuilt_game(float background, float effect)
    {
        var game = TestGame.NewGame();
        MoveSliders(game, background, effect);
        game.Host.MainScene.SoundPanel.ConfirmedChangeVolume();
        // Closing the panel writes nothing.
        Assert.Equal((0.5f, 0.5f), Volumes(game.ReadSettings()));

        game.GoToBackgroundAndComeBack();

        Assert.Equal((background, effect), Volumes(game.ReadSettings()));
        // Fetched after the return, since the rebuilt scene has its own manager.
        SoundManager sound = game.Host.MainScene.SoundManager;
        Assert.Equal((background, effect), (sound.BackgroundVolume, sound.EffectVolume));
        Assert.Equal(background, sound.BackgroundSound.Volume);
        // Music stored at zero must come back stopped, not playing silently.
        Assert.Equal(background > 0, sound.BackgroundSound.IsPlaying);
        Assert.All(Effects(sound), s => Assert.Equal(effect, s.Volume));
        Assert.Equal(background, game.Host.MainScene.SoundPanel.BackgroundVolumeSlider.Value);
        Assert.Equal(effect, game.Host.MainScene.SoundPanel.EffectVolumeSlider.Value);
    }

    [Fact]
    public void The_save_button_writes_the_volumes_into_the_settings_file()
    {
        var game = TestGame.NewGame();
        MoveSliders(game, 0.3f, 0.6f);

        game.GameManager.SaveGameThenPressSaveButton();

        Assert.Equal((0.3f, 0.6f), Volumes(game.ReadSettings()));
    }

    [Fact]
    public void Leaving_for_the_background_mutes_everything_and_the_old_scene_falls_silent_when_the_game_is_rebuilt()
    {
        var game = TestGame.NewGame();
        SoundManager before = game.Host.MainScene.SoundManager;
        // Starts a sector sound, so that the later check on the old scene covers an effect that
        // was really playing as well as the music.
        before.PressOnOpenSectorButtonSound(0);

        game.Host.GoToBackground();
        Assert.True(before.IsMuted);
        Assert.Equal(0, before.BackgroundSound.Volume);
        Assert.All(Effects(before), s => Assert.Equal(0, s.Volume));

        game.Host.ComeBack();
        // Coming back alone does not rebuild the game here; this call does, and the old manager's
        // sources must stop or they would sound along with the new music.
        game.Host.StartSavedGame();
        Assert.False(before.BackgroundSound.IsPlaying);
        Assert.DoesNotContain(Effects(before), s => s.IsPlaying);
        Assert.True(game.Host.MainScene.SoundManager.BackgroundSound.IsPlaying);
    }

    [Fact]
    public void The_tutorial_resumes_in_place_after_the_background_with_the_volumes_it_had()
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);
        MoveSliders(game, 0.4f, 0.7f);
        SoundManager sound = game.Host.MainScene.SoundManager;

        game.Host.GoToBackground();
        Assert.Equal(0, sound.BackgroundSound.Volume);
        // No saved game is started after this, so the same manager must lift its own mute and
        // restore 0.4 and 0.7.
        game.Host.ComeBack();

        Assert.Same(sound, game.Host.MainScene.SoundManager);
        Assert.False(sound.IsMuted);
        Assert.Equal(0.4f, sound.BackgroundSound.Volume);
        Assert.True(sound.BackgroundSound.IsPlaying);
        Assert.All(Effects(sound), s => Assert.Equal(0.7f, s.Volume));
    }

    [Fact]
    public void After_sound_off_sound_on_restores_exactly_the_volumes_that_were_current()
    {
        var game = TestGame.NewGame();
        // The two values differ from each other and from the default 0.5, so a swapped pair or a
        // fall back to the default would show.
        MoveSliders(game, 0.15f, 0.65f);
        SoundManager sound = game.Host.MainScene.SoundManager;

        sound.SoundOff();
        sound.SoundOn();

        Assert.Equal(0.15f, sound.BackgroundSound.Volume);
        Assert.All(Effects(sound), s => Assert.Equal(0.65f, s.Volume));
    }

    private static (float Background, float Effect) Volumes(Cordon.Game.Persistence.SaveLng settings) =>
        (settings._backgroundSoundVolume, settings._effectSoundVolume);
}
