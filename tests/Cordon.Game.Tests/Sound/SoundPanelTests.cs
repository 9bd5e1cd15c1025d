/*
 * Drives the volume panel through its buttons and sliders and checks what reaches SoundManager.
 * Moving a slider does not change a volume at once: the move schedules an update after Delay, and
 * that update reads the slider's value at that later moment. The tests therefore set a slider,
 * advance the host clock, and then compare the manager's volumes and the audio sources. A new game
 * starts with both volumes at 0.5, the value the tests expect until a move takes effect.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Sound;

/// <summary>The volume panel: opened from the top bar, its two sliders applied a moment after they move.</summary>
public sealed class SoundPanelTests
{
    private static readonly double Delay = TestContent.Shipped.Interface.Sound.SoundPlayDelayAfterChangeVolume;

    private readonly TestGame _game = TestGame.NewGame();

    private MainScene Scene => _game.Host.MainScene;

    private SoundManager Sound => Scene.SoundManager;

    private SoundPanel Panel => Scene.SoundPanel;

    private SilentAudio Audio => (SilentAudio)_game.Host.Services.Audio;

    [Fact]
    public void A_new_game_plays_the_music_at_the_stored_volume_with_the_panel_hidden_and_its_captions_set()
    {
        Assert.True(Sound.BackgroundSound.IsPlaying);
        Assert.True(Sound.BackgroundSound.Loop);
        Assert.Equal(0.5f, Sound.BackgroundSound.Volume);
        Assert.Equal(0.5f, Sound.SonarEffectSound.Volume);
        Assert.All(Sound.OpenSectorSounds, s => Assert.Equal(0.5f, s.Volume));

        Assert.False(Panel.IsOpen);
        Assert.False(Scene.Ui.Find("Panels/SoundPanelBackground")!.Active);
        var text = _game.GameManager.LanguageSystem.MainSceneText;
        Assert.Equal(text.soundPanelText[0], Scene.Ui.Get<Label>("Panels/SoundPanel/BackgroundTable").Text);
        Assert.Equal(text.soundPanelText[1], Scene.Ui.Get<Label>("Panels/SoundPanel/EffectTable").Text);
        Assert.Equal(text.commonTables[3], Scene.Ui.Get<Label>("Panels/SoundPanel/OkButton/OkButtonTable").Text);
    }

    [Fact]
    public void The_sound_button_clicks_and_opens_the_panel_over_the_map_and_OK_closes_it()
    {
        var click = (SilentAudioSource)Sound.ClickButtonSoundSource;
        // Play counts run on from the start of the game, so the test compares against this
        // baseline.
        int clicks = click.PlayCount;
        Assert.True(Scene.Ui.Click("TopBar/SoundButton"));

        Assert.True(Panel.IsOpen);
        Assert.Equal(clicks + 1, click.PlayCount);
        Assert.Equal(0.5f, Panel.EffectVolumeSlider.Value);
        // The backdrop keeps the map from the pointer while the panel is open.
        Scene.Ui.Click(Scene.Screen.Map.PointOn(3));
        Assert.False(Scene.Screen.SectorPanel.IsShown);
        // The player presses the music slider a quarter of the way along.
        RectF slider = Panel.BackgroundVolumeSlider.Rect;
        // A quarter along the width and halfway down the height should give 0.25; the tolerance
        // allows for the slider's geometry.
        Scene.Ui.Click(new Vec2(slider.X + slider.Width / 4, slider.Y + slider.Height / 2));
        Assert.Equal(0.25f, Panel.BackgroundVolumeSlider.Value, 0.01f);

        Assert.True(Scene.Ui.Click("Panels/SoundPanel/OkButton"));
        Assert.False(Panel.IsOpen);
        Assert.False(Scene.Ui.Find("Panels/SoundPanelBackground")!.Active);
    }

    [Fact]
    public void A_moved_effect_slider_applies_after_the_delay_reading_the_slider_then_and_sounds_a_sample_click()
    {
        Scene.Ui.Click("TopBar/SoundButton");
        // Taken after the panel is opened, because the sound button's own click is also recorded
        // as a play.
        int mark = Audio.Plays.Count;
        Panel.EffectVolumeSlider.Value = 0.2f;
        _game.Host.Advance(Delay / 3);
        Panel.EffectVolumeSlider.Value = 0.8f;

        // The clock now stands 0.01 s short of a full delay after the first move, so neither the
        // volume nor the recorded plays may have changed.
        _game.Host.Advance(Delay * 2 / 3 - 0.01);
        Assert.Equal(0.5f, Sound.EffectVolume);
        Assert.Equal(mark, Audio.Plays.Count);

        // This passes the first move's deadline. The update reads 0.8, the slider's present value,
        // and not the 0.2 that scheduled it; the sample click is already played at the new volume.
        _game.Host.Advance(0.02);
        Assert.Equal(0.8f, Sound.EffectVolume);
        Assert.Equal(0.8f, Sound.SonarEffectSound.Volume);
        Assert.All(Sound.OpenSectorSounds, s => Assert.Equal(0.8f, s.Volume));
        Assert.Equal([(SoundClips.Click, 0.8f)], Audio.Plays.Skip(mark));
        Assert.Equal(0.5f, Sound.BackgroundSound.Volume);

        // The second move applies on its own, a delay after it.
        _game.Host.Advance(Delay / 3);
        Assert.Equal(2, Audio.Plays.Skip(mark).Count());
    }

    [Fact]
    public void The_music_slider_at_zero_stops_the_music_and_back_above_zero_starts_it_again_from_its_start()
    {
        var music = (SilentAudioSource)Sound.BackgroundSound;
        int starts = music.PlayCount;

        // The panel stays closed in this test; its sliders schedule their updates all the same.
        Panel.BackgroundVolumeSlider.Value = 0;
        _game.Host.Advance(Delay);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Sound.BackgroundVolume);

        Panel.BackgroundVolumeSlider.Value = 0.3f;
        _game.Host.Advance(Delay);
        Assert.True(music.IsPlaying);
        // The extra play shows that the music was started anew after the stop, not merely made
        // audible again.
        Assert.Equal(starts + 1, music.PlayCount);
        Assert.Equal(0.3f, music.Volume);

        // A change while the music plays only sets its volume.
        Panel.BackgroundVolumeSlider.Value = 0.9f;
        _game.Host.Advance(Delay);
        Assert.Equal(starts + 1, music.PlayCount);
        Assert.Equal(0.9f, music.Volume);
    }

    [Fact]
    public void Reopening_the_panel_before_a_move_applies_keeps_the_slider_where_the_player_left_it()
    {
        Scene.Ui.Click("TopBar/SoundButton");
        Panel.BackgroundVolumeSlider.Value = 0.7f;
        Panel.ConfirmedChangeVolume();
        // The move is still pending here and the manager still holds 0.5. If reopening reset the
        // slider from the manager, the pending update would read 0.5 and the player's change would
        // be lost.
        Panel.OpenSoundPanel();

        _game.Host.Advance(Delay);
        Assert.Equal(0.7f, Panel.BackgroundVolumeSlider.Value);
        Assert.Equal(0.7f, Sound.BackgroundVolume);
    }
}
