using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// A tutorial game is never saved: a world written with the tutorial flag still set would come back as a normal
/// game that no later move to the background saves.
/// </summary>
public sealed class TutorialSaveTests
{
    public static TheoryData<string> Saves() => ["the save button", "a language change", "a full save"];

    [Theory]
    [MemberData(nameof(Saves))]
    public void No_save_writes_a_world_during_the_tutorial(string save)
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);
        game.Advance(30);

        switch (save)
        {
            case "the save button":
                // The tutorial covers the button; were it pressed anyway, it would write nothing.
                Assert.False(game.Host.MainScene.Ui.Click("TopBar/SaveButton"));
                game.GameManager.SaveGameThenPressSaveButton();
                game.Advance(8);
                break;
            case "a language change":
                game.GameManager.ChangeLanguage();
                break;
            default:
                game.GameManager.SaveGame();
                break;
        }

        Assert.False(game.Folder.Exists(SaveFileNames.Game));
        Assert.False(game.Folder.Exists(SaveFileNames.PlayerGame));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_world_restored_with_the_tutorial_flag_set_plays_and_saves_as_a_normal_game()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(2);
        game.Host.GoToBackground();
        SaveLng settings = game.ReadSettings();
        settings._startGameStudy = true;
        new FileManager(game.Folder, game.Log).SaveLng(settings);
        game.Host.ComeBack();

        game.Host.StartSavedGame();
        Assert.False(game.GameManager.saveLng._startGameStudy);
        Assert.Equal(2, game.CommonWorld.CurrentGameDay);
        game.AdvanceDays(1);
        game.Host.GoToBackground();

        Assert.Equal(3, game.ReadSavedWorld()._commonWorldSave._currentGameDay);
        Assert.False(game.ReadSettings()._startGameStudy);
    }
}
