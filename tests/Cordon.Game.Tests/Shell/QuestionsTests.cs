/*
 * Checks the confirmation box and the message box that the main scene shares among its features.
 * Scene starts a game in the wanted language, a test raises a question or message, and the texts
 * are read and the answers pressed by path. As one confirmation box serves different questions,
 * the tests also check that an answer belongs to the question now showing. RecordingHints stands
 * in for the tutorial and counts how often it is ended.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>The shared question and message boxes of the real main scene, with their texts in three languages.</summary>
public sealed class QuestionsTests
{
    /// <summary>
    /// Both prefixes end in a slash so that child names can be appended; the tests trim it to find
    /// the box itself.
    /// </summary>
    private const string Box = "Dialogs/ConfirmationPanel/";
    private const string Message = "Dialogs/InformationPanel/";

    /// <summary>
    /// Just EndHints leaves a trace. It is a count and not a flag, so an answer that ran twice
    /// would show as 2.
    /// </summary>
    private sealed class RecordingHints : IHints
    {
        public int Ended { get; private set; }

        public void StartHintsProcess()
        {
        }

        public void DiactivatePopUpHintsPanels()
        {
        }

        public void EndHints() => Ended++;
    }

    private static MainScene Scene(string language)
    {
        var game = TestGame.Create();
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW, language: language);
        return game.Host.MainScene;
    }

    [Theory]
    [InlineData("EN", "End the tutorial and start a new game?", "OK", "Cancel")]
    [InlineData("DE", "Tutorial beenden und ein neues Spiel starten?", "OK", "Abbrechen")]
    [InlineData("RU", "Завершить обучение и начать новую игру?", "ОК", "Отмена")]
    public void The_end_tutorial_question_ends_the_tutorial_on_ok_only(string language, string question, string ok, string cancel)
    {
        MainScene scene = Scene(language);
        UiRoot ui = scene.Ui;
        var hints = new RecordingHints();
        ConfirmationPanel box = scene.PanelsGameManager.commonConfirmationPanel;

        box.ConfirmationToEndGameStudy(scene.GameManager.LanguageSystem.MainSceneText, hints);
        Assert.Equal((question, ok, cancel), (ui.Get<Label>(Box + "Text").Text, ui.Get<Label>(Box + "OkButton/Caption").Text, ui.Get<Label>(Box + "CancelButton/Caption").Text));
        // Cancel comes first and the question is then asked again on the same box, so an OK
        // handler left over from the cancelled round would push the count past 1.
        Assert.True(ui.Click(Box + "CancelButton"));
        Assert.Equal(0, hints.Ended);

        box.ConfirmationToEndGameStudy(scene.GameManager.LanguageSystem.MainSceneText, hints);
        Assert.True(ui.Click(Box + "OkButton"));
        Assert.Equal(1, hints.Ended);
        Assert.False(ui.Find(Box.TrimEnd('/'))!.Active);
        // The backdrop behind the dialogs has to go as well as the box.
        Assert.False(ui.Find("Dialogs/BackgroundPanel")!.Active);
    }

    [Theory]
    [InlineData("EN", "Change the language? Your game will be saved and reloaded.")]
    [InlineData("DE", "Sprache ändern? Dein Spiel wird gespeichert und neu geladen.")]
    [InlineData("RU", "Сменить язык? Игра будет сохранена и перезагружена.")]
    public void The_language_button_asks_before_it_leaves_the_game(string language, string question)
    {
        MainScene scene = Scene(language);

        Assert.True(scene.Ui.Click("TopBar/LanguageButton"));

        Assert.Equal(question, scene.Ui.Get<Label>(Box + "Text").Text);
        // Raising the question must not set the flag yet; that is left to the answer.
        Assert.False(scene.GameManager.saveLng.ChangeLanguage);
    }

    [Fact]
    public void A_second_question_runs_only_its_own_answer()
    {
        MainScene scene = Scene("EN");
        var hints = new RecordingHints();
        Assert.True(scene.Ui.Click("TopBar/LanguageButton"));

        // Replaces the language question while it is still unanswered. If its OK action stayed
        // attached, the press below would end the tutorial and also request a change of language.
        scene.PanelsGameManager.commonConfirmationPanel.ConfirmationToEndGameStudy(scene.GameManager.LanguageSystem.MainSceneText, hints);
        Assert.True(scene.Ui.Click(Box + "OkButton"));

        Assert.Equal(1, hints.Ended);
        Assert.False(scene.GameManager.saveLng.ChangeLanguage);
    }

    /// <summary>
    /// English covers all three messages, while German and Russian take one each. The middle value
    /// is a key for the switch in the test, where anything but the first two means a failed advert.
    /// </summary>
    public static TheoryData<string, string, string> Messages() => new()
    {
        { "EN", "purchase failed", "The purchase could not be completed. Please try again later." },
        { "EN", "advert skipped", "You skipped the video, so no coins were awarded." },
        { "EN", "advert failed", "The video could not be shown. Please try again later." },
        { "DE", "advert skipped", "Du hast das Video übersprungen, daher gibt es keine Münzen." },
        { "RU", "advert failed", "Не удалось показать видео. Попробуйте позже." },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_message_box_tells_a_failed_purchase_and_a_skipped_or_failed_advert_and_ok_closes_it(string language, string what, string text)
    {
        MainScene scene = Scene(language);
        InformationPanel box = scene.PanelsGameManager.commonInformationPanel;
        Action show = what switch
        {
            "purchase failed" => box.ThenPurchaseFail,
            "advert skipped" => box.ThenSkippingShowAdversiting,
            _ => box.ThenFailedShowAdversiting,
        };

        show();

        Assert.Equal(text, scene.Ui.Get<Label>(Message + "Text").Text);
        Assert.True(scene.Ui.Click(Message + "OkButton"));
        Assert.False(scene.Ui.Find(Message.TrimEnd('/'))!.Active);
    }

    [Fact]
    public void While_a_message_shows_the_panel_behind_it_takes_no_press_until_ok()
    {
        MainScene scene = Scene("EN");
        Assert.True(scene.Ui.Click("TopBar/ShopButton"));
        scene.PanelsGameManager.commonInformationPanel.ThenPurchaseFail();

        // The press is refused by the message in front, and the shop must still be open
        // afterwards.
        Assert.False(scene.Ui.Click("Panels/ShopPanel/CloseButton"));
        Assert.True(scene.ShopPanel.IsShown);

        Assert.True(scene.Ui.Click(Message + "OkButton"));
        // The same press works once the message has gone, so the message was what blocked it.
        Assert.True(scene.Ui.Click("Panels/ShopPanel/CloseButton"));
        Assert.False(scene.ShopPanel.IsShown);
    }
}
