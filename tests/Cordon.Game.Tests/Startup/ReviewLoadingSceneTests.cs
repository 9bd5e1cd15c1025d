/*
 * Covers launches whose stored settings can't simply be carried on: those of an older version, and
 * a settings file that is gone or unreadable. Each test prepares the data folder, starts the
 * scene, and compares what was asked, what reached the sound and what was stored.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;

namespace Cordon.Game.Tests.Startup;

public sealed class ReviewLoadingSceneTests
{
    [Fact]
    public void An_update_begins_a_new_game_even_when_the_player_quits_at_the_difficulty_choice()
    {
        // Stored version 1.0 meets application 1.1, which makes this launch an update.
        var game = new LoadingSceneHarness { Application = { Version = "1.1" } }
            .PlayedBefore(language: "RU", launches: 4, version: "1.0", settings: s => s._startGameStudy = true);
        game.Start();
        Assert.Equal(["GameDifficultyPanel"], game.Showing());

        // The window is closed here; the next launch runs the same, updated version.
        game.Start();

        // Nothing was chosen in the first launch, so the question has to return. The language
        // survives the update, while the study flag set above is cleared.
        Assert.Equal(["GameDifficultyPanel"], game.Showing());
        Assert.Equal((0.5f, 0.5f), game.VolumesHandedToSound);
        Assert.Equal(0, game.TimeRequests);
        var settings = game.StoredSettings();
        Assert.Equal(("RU", true, false), (settings.CurrentLanguage, settings.DefaultOfGame, settings._startGameStudy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_or_unreadable_settings_file_starts_the_sound_over_at_a_half(bool damaged)
    {
        var game = new LoadingSceneHarness().PlayedBefore(language: "FR");
        // Three stray bytes and a missing file take different ways through reading, yet must end
        // in the same defaults.
        if (damaged)
            game.Data.WriteAllBytes(SaveFileNames.Lng, [0x42, 0x41, 0x44]);
        else
            game.Data.Delete(SaveFileNames.Lng);

        game.Start();
        Assert.Equal((0.5f, 0.5f), game.VolumesHandedToSound);
        // The language is asked again because FR was lost with the file.
        game.Press("LngPanel/EN");
        game.Press("GameDifficultyPanel/GameDifficultyButtonsPool/HIGH");
        game.Frames(3);

        Assert.True(game.MainSceneLoaded);
        var settings = game.StoredSettings();
        Assert.Equal(("EN", GAME_DIFFICULTY.HIGH, true), (settings.CurrentLanguage, settings.GameDifficulty, settings.DefaultOfGame));
        Assert.Equal((0.5f, 0.5f), (settings._backgroundSoundVolume, settings._effectSoundVolume));
    }
}
