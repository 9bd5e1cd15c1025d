/*
 * Checks that the large panels exclude one another, however they are opened. Pairs yields the
 * ordered pairs of openings; for each, Open performs the two openings in turn, PanelOf names the
 * panel expected, and Shown reads which panels are really visible. Further tests bring a game to a
 * win, a defeat or the background with a panel open, and follow the end form afterwards. The
 * opening names are plain strings shared by Openings, PanelOf and Open, so they must be kept in
 * step.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Tests.Notices;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>
/// The large panels of the real main scene, opened the ways the player opens them (the top bar, the notices'
/// follow buttons, the map): whichever way, one panel shows at a time, and the end of a game and the move to the
/// background close them all.
/// </summary>
public sealed class PanelsSceneTests
{
    /// <summary>
    /// The wording counts: names ending in "button" are treated as top-bar toggles by the pair
    /// test. A new name needs a case in PanelOf and in Open, since their defaults take unknown
    /// names for the sector panel and the legend button.
    /// </summary>
    private static readonly string[] Openings =
        ["storage button", "research button", "shop button", "coins button", "world button", "legend button", "map", "research notice",
            "day notice", "sector notice"];

    /// <summary>
    /// Ten openings, each paired with the nine others, give 90 cases. Both orders are included,
    /// because which panel lies on top depends on which came first.
    /// </summary>
    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        foreach (string first in Openings)
            foreach (string second in Openings)
                if (first != second)
                    data.Add(first, second);
        return data;
    }

    /// <summary>The large panels that are showing, by name.</summary>
    private static string[] Shown(MainScene scene)
    {
        // The names come out in the fixed order of these checks, not in the order of opening, and
        // the coins panel is asked of the scene itself.
        PanelsGameManager panels = scene.PanelsGameManager;
        var shown = new List<string>();
        if (panels.commonStoragePanel.IsShown)
            shown.Add("storage");
        if (panels.ResearchePanelRef.IsShown)
            shown.Add("research");
        if (panels.ShopPanelRef.IsShown)
            shown.Add("shop");
        if (panels.SectorPanelProporties.IsShown)
            shown.Add("sector");
        if (panels.TotalGameInfoPanelProporties.IsShown)
            shown.Add("world");
        if (panels.LegendPanel.IsShown)
            shown.Add("legend");
        if (scene.BuyCoinsPanel.IsShown)
            shown.Add("coins");
        return [.. shown];
    }

    private static string PanelOf(string opening) => opening switch
    {
        "storage button" => "storage",
        "research button" or "research notice" => "research",
        "world button" or "day notice" => "world",
        "legend button" => "legend",
        "shop button" => "shop",
        "coins button" => "coins",
        _ => "sector",
    };

    /// <summary>
    /// Opens a panel one way; false when the way was covered: the map and the notices lie under the large panels,
    /// so a panel over them takes the press.
    /// </summary>
    private static bool Open(NoticesGame game, string opening)
    {
        UiRoot ui = game.Ui;
        switch (opening)
        {
            case "map":
                Vec2 point = game.Scene.Screen.Map.PointOn(0);
                // Must be read before the click: the click may open the sector panel over the map,
                // and the answer would then be false even though the press had arrived.
                bool onMap = ui.IsOnHitPath(game.Scene.Screen.Map, point);
                ui.Click(point);
                return onMap;
            case "research notice":
                game.Research("Sample collection");
                return Follow(game);
            case "day notice":
                game.Day(4);
                return Follow(game);
            case "sector notice":
                game.SectorNotice(0, 1);
                return Follow(game);
            default:
                string button = opening switch
                {
                    "storage button" => "StorageButton",
                    "research button" => "ResearchButton",
                    "world button" => "WorldButton",
                    "shop button" => "ShopButton",
                    "coins button" => "CoinsButton",
                    _ => "LegendButton",
                };
                // Unlike the map and the notices, the top bar must stay within reach whichever
                // large panel is open, so a missed press fails the test instead of returning
                // false.
                Assert.True(ui.Click("TopBar/" + button), $"the {opening} could not be pressed");
                return true;
        }
    }

    private static bool Follow(NoticesGame game)
    {
        // Steps just past FullAt, so that the notice has reached that moment before its button is
        // pressed.
        game.Advance(NoticesGame.FullAt + 0.001);
        // Looks through windows 0 to 2 and takes the lowest visible one; First throws if none is
        // visible, so a notice that never appeared fails the test.
        int window = Enumerable.Range(0, 3).First(game.Visible);
        return game.Press(window, "FollowButton");
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_large_panels_never_show_together_whichever_ways_they_are_opened(string first, string second)
    {
        var game = new NoticesGame(sceneLinks: true);

        Assert.True(Open(game, first));
        Assert.Equal([PanelOf(first)], Shown(game.Scene));
        bool reached = Open(game, second);

        string[] shown = Shown(game.Scene);
        // Holds even when the second press was covered; which panel must show is checked further
        // down, just for presses that arrived.
        Assert.True(shown.Length <= 1, $"{string.Join(" and ", shown)} show together after the {first} and the {second}");
        // A top-bar button closes its own panel when that is the one showing.
        bool closes = second.EndsWith("button", StringComparison.Ordinal) && PanelOf(first) == PanelOf(second);
        // The empty result applies to two pairs: the research notice then the research button, and
        // the day notice then the world button. In the reverse order, research button then
        // research notice, the panel must stay open, because a notice does not toggle.
        if (reached)
            Assert.Equal(closes ? [] : [PanelOf(second)], shown);
    }

    /// <summary>
    /// Three moments with six top-bar buttons give 18 cases.
    /// </summary>
    public static TheoryData<string, string> EndingsAndPanels()
    {
        var data = new TheoryData<string, string>();
        foreach (string moment in new[] { "win", "game over", "background" })
            foreach (string button in new[] { "StorageButton", "ResearchButton", "ShopButton", "CoinsButton", "WorldButton", "LegendButton" })
                data.Add(moment, button);
        return data;
    }

    [Theory]
    [MemberData(nameof(EndingsAndPanels))]
    public void A_win_a_game_over_and_the_move_to_the_background_close_the_open_panel(string moment, string button)
    {
        var game = TestGame.NewGame();
        // Both endings are only prepared here and take effect when the day passes below. A defeat
        // comes from a saved record with all sectors off, a win from the researched vaccine; the
        // background case needs neither.
        if (moment == "game over")
            game.Restart(record => record._sectorsManagerSaved._allSectorsOff = true);
        else if (moment == "win")
            game.GameManager.SetThatVaccineResearched();
        // Read after the possible restart, so that it is the scene of the game now running.
        MainScene scene = game.Host.MainScene;
        Assert.True(scene.Ui.Click("TopBar/" + button));
        Assert.Single(Shown(scene));

        if (moment == "background")
            game.Host.GoToBackground();
        else
            game.AdvanceDays(1);

        if (moment == "background")
        {
            Assert.Empty(Shown(scene));
        }
        else
        {
            Assert.Equal(moment == "win" ? GAME_STATUS.WIN : GAME_STATUS.GAME_OVER, game.GameManager.GameStatus);
            // An ending closes the player's panel but puts the world summary in its place. With
            // WorldButton the same panel therefore shows before and after, and the text below
            // tells the end form from the ordinary summary.
            Assert.Equal(["world"], Shown(scene));
            Assert.Equal(moment == "win" ? "Victory! The world is saved." : "Game over: the epidemic has won.", scene.Ui.Get<Label>("Panels/TotalGameInfoPanel/CommonTxt").Text);
        }
    }

    [Fact]
    public void Once_the_game_is_over_another_panel_closes_the_end_form_and_the_world_button_brings_it_back()
    {
        var game = TestGame.NewGame();
        game.GameManager.SetThatVaccineResearched();
        game.AdvanceDays(1);
        MainScene scene = game.Host.MainScene;
        const string Summary = "Panels/TotalGameInfoPanel/";

        Assert.True(scene.Ui.Click("TopBar/LegendButton"));
        Assert.Equal(["legend"], Shown(scene));
        // The world button leads back to the end form with its victory text, not to the summary of
        // a running game.
        Assert.True(scene.Ui.Click("TopBar/WorldButton"));

        Assert.Equal(["world"], Shown(scene));
        Assert.Equal("Victory! The world is saved.", scene.Ui.Get<Label>(Summary + "CommonTxt").Text);
        Assert.True(scene.Ui.Find(Summary + "ReplayAfterEndGameButton")!.ActiveInHierarchy);
        Assert.False(scene.Ui.Find(Summary + "ReplayAtCurretnSessionButton")!.ActiveInHierarchy);
        // The world button does not close the end form; Back asks once whether to play again.
        Assert.True(scene.Ui.Click("TopBar/WorldButton"));
        Assert.Equal(["world"], Shown(scene));
        // Here Back does two things: it closes the form and raises the question about a new game.
        Assert.True(scene.Ui.Click(Summary + "BackButton"));
        Assert.Empty(Shown(scene));
        Assert.Equal("Congratulations on your victory! Start a new game?", scene.Ui.Get<Label>("Dialogs/ConfirmationPanel/Text").Text);
    }

    [Fact]
    public void Closing_every_panel_with_none_open_changes_nothing()
    {
        var game = TestGame.NewGame();
        MainScene scene = game.Host.MainScene;

        scene.PanelsGameManager.CloseAllOpenedPanels();

        Assert.Empty(Shown(scene));
        // Closing the end form can raise a question, so this makes sure that closing nothing does
        // not.
        Assert.False(scene.Ui.Find("Dialogs/ConfirmationPanel")!.Active);
    }
}
