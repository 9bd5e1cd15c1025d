/*
 * Follows the rating prompt through several launches and checks the launch counter, whether the
 * timed prompt is scheduled and what its buttons do. The counter waits at 5 while the prompt is
 * due and goes to 6 once it has been seen, which is what ends the waiting. The top bar's button
 * raises the same panel without any delay, and after OK it goes directly to the store page.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>
/// The request to rate the game, over launches of the real main scene (each return from the background is a
/// launch): due at the launch whose counter reaches the interval (5), kept due until the player has seen it, and
/// opening nothing but the configured store page.
/// </summary>
public sealed class FeedbackPromptTests
{
    private const string Prompt = "Dialogs/FeedbackPanel";
    private const string Question = "Enjoying Cordon? Please rate it in the store – it really helps us!";
    private const string StorePage = "https://example.com/cordon";

    /// <summary>
    /// Taken from the shipped content, so the waits below follow the configured delay.
    /// </summary>
    private static double Hold => TestContent.Shipped.Interface.Feedback.HoldTimeToFirstStartFeedbackPanel;

    /// <summary>
    /// Kept with the application's data and not with the world, so starting a new game does not set
    /// it back.
    /// </summary>
    private static int Launches(TestGame game) => game.GameManager._saveApplicationData._numberOfApplicationLaunches;

    /// <summary>
    /// Fetched through the host at each call, because a launch builds the main scene anew and a
    /// kept panel would be the old one.
    /// </summary>
    private static FeedbackPanel Feedback(TestGame game) => game.Host.MainScene.FeedbackPanel;

    private static UiRoot Ui(TestGame game) => game.Host.MainScene.Ui;

    private static bool PromptShown(TestGame game) => Ui(game).Find(Prompt)!.ActiveInHierarchy;

    /// <summary>
    /// The opener is a fake that records addresses, so the tests can read what would have been
    /// opened.
    /// </summary>
    private static FakeLinkOpener Links(TestGame game) => (FakeLinkOpener)game.Host.Services.LinkOpener;

    /// <summary>A new game at launch 1, then launches up to <paramref name="launch"/>, each left at once.</summary>
    private static TestGame AtLaunch(int launch)
    {
        var game = TestGame.NewGame();
        // Ends only for launches up to 5: each launch is left before the prompt shows, so the
        // counter stays at 5 and a request for 6 would loop for ever.
        while (Launches(game) < launch)
            game.GoToBackgroundAndComeBack();
        return game;
    }

    [Fact]
    public void The_launches_count_one_to_six_and_only_the_fifth_puts_the_prompt_up_after_its_delay()
    {
        var game = TestGame.NewGame();
        var counts = new List<int>();
        var scheduled = new List<bool>();
        for (int launch = 1; launch <= 7; launch++)
        {
            if (launch > 1)
                game.GoToBackgroundAndComeBack();
            // Read before any waiting, so the fifth launch still gives 5. Showing the prompt then
            // moves the counter to 6, where launches six and seven both find it.
            counts.Add(Launches(game));
            scheduled.Add(Feedback(game).TimedPromptScheduled);
            if (launch == 5)
            {
                // Half a second short of the delay, then half a second past it.
                game.Advance(Hold - 0.5);
                Assert.False(PromptShown(game));
                game.Advance(1);
                Assert.True(PromptShown(game));
                Assert.Equal(Question, Feedback(game).Text);
                Assert.True(Ui(game).Click(Prompt + "/CancelButton"));
            }
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 6], counts);
        Assert.Equal([false, false, false, false, true, false, false], scheduled);
        Assert.False(PromptShown(game));
    }

    [Theory]
    [InlineData("left within the delay")]
    [InlineData("a tutorial")]
    public void The_prompt_stays_due_when_its_launch_ends_before_it_shows(string launchFive)
    {
        TestGame game = AtLaunch(4);
        if (launchFive == "a tutorial")
        {
            game.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true);
            Assert.False(Feedback(game).TimedPromptScheduled);
            // Waiting out the delay shows that the tutorial has no prompt at all, not just a late
            // one.
            game.Advance(Hold + 1);
            game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        }
        else
        {
            game.GoToBackgroundAndComeBack();
            // Ten seconds short of the delay, so the prompt was scheduled but not seen.
            game.Advance(Hold - 10);
            game.GoToBackgroundAndComeBack();
        }

        // This is the sixth start in both cases, yet the counter holds at 5 because the prompt has
        // not been shown.
        Assert.Equal(5, Launches(game));
        Assert.True(Feedback(game).TimedPromptScheduled);
        game.Advance(Hold + 1);
        Assert.True(PromptShown(game));
        Assert.Equal(6, Launches(game));
        game.GoToBackgroundAndComeBack();
        Assert.False(Feedback(game).TimedPromptScheduled);
    }

    [Fact]
    public void Cancel_on_the_timed_prompt_says_where_the_button_is_and_opens_the_world_summary_while_the_buttons_prompt_only_closes()
    {
        TestGame game = AtLaunch(5);
        UiRoot ui = Ui(game);
        // The button's prompt is raised and cancelled before the timed one comes up; this must
        // neither use up the timed prompt nor bring its follow-up panels.
        Assert.True(ui.Click("TopBar/FeedbackButton"));
        Assert.True(ui.Click(Prompt + "/CancelButton"));
        Assert.False(PromptShown(game));
        Assert.False(ui.Find("Dialogs/InformationPanel")!.Active);
        Assert.False(ui.Find("Panels/TotalGameInfoPanel")!.Active);

        game.Advance(Hold + 1);
        Assert.True(ui.Click(Prompt + "/CancelButton"));

        Assert.True(ui.Find("Dialogs/InformationPanel")!.Active);
        Assert.Equal("No problem! You can rate the game at any time with the feedback button.", ui.Get<Label>("Dialogs/InformationPanel/Text").Text);
        Assert.True(ui.Find("Panels/TotalGameInfoPanel")!.Active);
        Assert.Empty(Links(game).Opened);
    }

    [Fact]
    public void Ok_closes_the_panels_opens_the_configured_page_and_from_then_on_the_button_goes_straight_there()
    {
        // No timed prompt is due at the second launch, so whatever appears here comes from the
        // button.
        TestGame game = AtLaunch(2);
        UiRoot ui = Ui(game);
        // Opened only to give the feedback button a panel to close.
        Assert.True(ui.Click("TopBar/LegendButton"));
        Assert.True(ui.Click("TopBar/FeedbackButton"));
        Assert.False(ui.Find("Panels/LegendPanel")!.Active);
        Assert.True(ui.Click(Prompt + "/OkButton"));

        Assert.Equal([StorePage], Links(game).Opened);
        Assert.True(game.GameManager.saveInformation.IsLeaveFeedbackAtStore);
        Assert.False(PromptShown(game));
        Assert.True(ui.Click("TopBar/FeedbackButton"));
        Assert.Equal([StorePage, StorePage], Links(game).Opened);
        Assert.False(PromptShown(game));

        // Given once, the feedback is remembered with the game: no launch puts the prompt up again.
        game.Host.GoToBackground();
        // Five returns from the second launch lead past the fifth, where the prompt would
        // otherwise be due.
        for (int i = 0; i < 5; i++)
        {
            game.GoToBackgroundAndComeBack();
            Assert.False(Feedback(game).TimedPromptScheduled);
        }
    }

    [Fact]
    public void The_prompt_is_not_put_over_the_end_of_the_game_and_stays_due_for_the_next_launch()
    {
        TestGame game = AtLaunch(5);
        game.GameManager.SetThatVaccineResearched();
        game.AdvanceDays(1);
        Assert.Equal(GAME_STATUS.WIN, game.GameManager.GameStatus);

        game.Advance(Hold + 1);
        Assert.False(PromptShown(game));
        // A prompt that was held back does not count as seen, so the counter stays at 5 and the
        // next game schedules it again.
        Assert.Equal(5, Launches(game));

        game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        Assert.True(Feedback(game).TimedPromptScheduled);
    }

    [Fact]
    public void The_prompt_waits_while_an_advert_is_shown()
    {
        TestGame game = AtLaunch(5);
        game.GameManager.ShowAdversitng();
        game.Advance(Hold + 1);
        Assert.False(PromptShown(game));

        // Ends the advert by clearing its flag and its background. The prompt then appears within
        // one more full delay, with no new launch needed.
        game.GameManager.ShowAdversiting = false;
        game.GameManager.BackgroundObjectAtEndGame.Active = false;
        game.Advance(Hold + 1);
        Assert.True(PromptShown(game));
    }
}
