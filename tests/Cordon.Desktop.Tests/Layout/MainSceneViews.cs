/*
 * Opens one named state of the main scene in a fresh headless game, for the layout tests to
 * measure. Cases pairs each language with each view name, and Open turns a name back into actions:
 * a prefix selects a hint, question or message, and a bare name is looked up in All. Most views
 * press widgets by their path from the UI root, with game time advanced after each press so that
 * the next step finds its widget. The helpers assert along the way, because a view that failed to
 * open would otherwise be measured as some other screen and could pass. Games share only the
 * loaded content.
 */
using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Layout;

/// <summary>
/// Every panel and dialog of the main scene, opened as the player opens them in a new game (a press on the real
/// widget), each a named view the layout check looks at.
/// </summary>
public static class MainSceneViews
{
    private const string Research = "Panels/ResearchPanel";
    /// <summary>
    /// Stops short of the tile's number, so callers append it: ResearchTile + "0" is the first tile
    /// in the first row of section 0.
    /// </summary>
    private const string ResearchTile = Research + "/SectionsScrollView/Content/Section0/Row0/Tile";
    private const string Shop = "Panels/ShopPanel";
    private const string Sector = "Panels/SectorPanel";
    private const string FirstMode = Sector + "/ModesScrollView/Content/ModePanel0";
    private const string WorldView = "Panels/TotalGameInfoPanel/History/HistoryView/";

    /// <summary>The tutorial's hint entries its script shows in the side windows.</summary>
    private static readonly int[] HintEntries = [.. Enumerable.Range(2, 36), 39, 40, 43, 44];

    /// <summary>
    /// Loaded once and handed to every game Open creates, so a view must not change it.
    /// </summary>
    private static readonly GameContent Content = ContentLoader.Load(ContentLoader.ShippedFolder);

    /// <summary>
    /// Each action runs on a game that Open has already started and given coins. The keys are also
    /// the case names, so a renamed key changes the test's name, and callers that pass the name
    /// must follow.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<HeadlessGame>> All = new Dictionary<string, Action<HeadlessGame>>
    {
        ["main screen"] = _ => { },
        ["sector panel"] = game => PressSector(game, 0),
        ["sector panel, switched off"] = game => { game.Sectors[3].DiactivateSector(); PressSector(game, 3); },
        ["measure question"] = game => { PressSector(game, 0); Press(game, FirstMode + "/ModeToggle"); },
        ["measure running, boost picker"] = game =>
        {
            PressSector(game, 0);
            Press(game, FirstMode + "/ModeToggle");
            Press(game, "Dialogs/ConfirmationPanel/OkButton");
            // The boost button belongs to a measure that is under way, so time has to pass between
            // the confirmation and the press, which fails on a hidden button.
            game.Advance(20);
            Press(game, FirstMode + "/BoostButton");
        },
        ["supplies picker"] = game => { PressSector(game, 0); Press(game, Sector + "/AddUnitButton"); },
        ["supplies picker, row described"] = game =>
        {
            PressSector(game, 0);
            Press(game, Sector + "/AddUnitButton");
            Press(game, FirstButton(game, "Panels/CommonStoragePanel", "Row"));
        },
        ["common storage"] = game => Press(game, "TopBar/StorageButton"),
        ["research, section 0"] = game => OpenResearch(game, 0),
        ["research, section 1"] = game => OpenResearch(game, 1),
        ["research, section 2"] = game => OpenResearch(game, 2),
        ["research, section 3"] = game => OpenResearch(game, 3),
        ["research question"] = game => { Press(game, "TopBar/ResearchButton"); game.Advance(1); PressTwice(game, ResearchTile + "0"); },
        ["research running, boost strip"] = game => { StartResearch(game); game.Advance(2); },
        ["research boost picker"] = game => { StartResearch(game); Press(game, ResearchTile + "0/BoostButton"); },
        ["shop, section 0"] = game => OpenShop(game, 0),
        ["shop, section 1"] = game => OpenShop(game, 1),
        ["shop, section 2"] = game => OpenShop(game, 2),
        ["shop, section 3"] = game => OpenShop(game, 3),
        ["shop unit picker"] = game => { OpenShop(game, 0, describe: false); PressTwice(game, FirstButton(game, Shop + "/SectionsScrollView/Content", "Tile")); },
        ["shop boost picker"] = game => { OpenShop(game, 2, describe: false); PressTwice(game, FirstButton(game, Shop + "/SectionsScrollView/Content", "BoostShopPanel")); },
        ["world summary"] = game => Press(game, "TopBar/WorldButton"),
        ["world summary, end"] = game => game.MainScene.PanelsGameManager.TotalGameInfoPanelProporties.OpenThenEndGame(),
        ["legend"] = game => Press(game, "TopBar/LegendButton"),
        ["legend, colour-blind map"] = game => { game.MainScene.Screen.Colours.Set(true); Press(game, "TopBar/LegendButton"); },
        ["sound panel"] = game => Press(game, "TopBar/SoundButton"),
        ["feedback prompt"] = game => Press(game, "TopBar/FeedbackButton"),
        ["language question"] = game => Press(game, "TopBar/LanguageButton"),
        ["saved message"] = game => Press(game, "TopBar/SaveButton"),
        ["replay question"] = game => { Press(game, "TopBar/WorldButton"); Press(game, FirstButton(game, "Panels/TotalGameInfoPanel", "ReplayAtCurretnSessionButton")); },
        ["measure level question"] = game =>
        {
            PressSector(game, 0);
            Press(game, FirstMode + "/ModeToggle");
            Press(game, "Dialogs/ConfirmationPanel/OkButton");
            // The measure is switched on and given time to run before its level is raised through
            // the manager. The panel is then closed and opened again, so that the level button is
            // pressed on a panel opened after the change.
            game.Advance(125);
            game.MainScene.ModeManager.IncreaseModeLevel(0);
            Press(game, Sector + "/CloseButton");
            PressSector(game, 0);
            Press(game, FirstMode + "/LevelButton");
        },
        ["unit description"] = game => { Press(game, "TopBar/StorageButton"); Press(game, FirstButton(game, "Panels/CommonStoragePanel", "Row")); },
        ["notice, day"] = game => Notices(game).AddMessageAtCurrentGameDayCounterRegistr(12345),
        ["notice, research done"] = game => Notices(game).AddMessageAtResearchesDoneRegistr(
            game.MainScene.ResearchManager.ResearchsSequenceList.SelectMany(s => s.ResearchUnitsList).MaxBy(u => u.Name.Length)!),
        ["coins window"] = game => Press(game, "TopBar/CoinsButton"),
        ["coins window, shop's packages"] = game => { Press(game, "TopBar/CoinsButton"); Press(game, "Panels/BuyCoinsPanel/StoreCard/StoreButton"); },
        ["coin package question"] = game => { SpendAllCoins(game); OpenShop(game, 3); Press(game, FirstButton(game, Shop + "/SectionsScrollView/Content", "CoinsPackage")); },
        ["purchase under way"] = game =>
        {
            // The store has started; the purchase's answer waits for a frame of the store that never comes.
            ((Cordon.Platform.Testing.FakePurchasing)game.Services.Purchasing).DeliverPending();
            SpendAllCoins(game);
            OpenShop(game, 3);
            Press(game, FirstButton(game, Shop + "/SectionsScrollView/Content", "CoinsPackage"));
            Press(game, "Dialogs/ConfirmationShopPanel/OkButton");
            // Without this, a purchase that ended at once would leave the plain shop on screen,
            // and the layout check would pass without having seen the cover.
            Assert.True(game.MainScene.Economy.Purchaser.LoadingPanel.IsShown, "the purchase's cover should be showing");
        },
        ["pause"] = game => Press(game, "TopBar/PauseButton"),
        ["quit question"] = game => { Assert.True(game.MainScene.Ui.KeyPress(Key.Escape)); game.Advance(0.1); },
        ["welcome"] = game => game.MainScene.Welcome.StartDefaultGame(),
        ["world summary, played"] = game => { game.AdvanceDays(30); Press(game, "TopBar/WorldButton"); },
        ["world summary, long chart, cursor on the left"] = game => PointAtChart(game, 0.1f),
        ["world summary, long chart, cursor on the right"] = game => PointAtChart(game, 0.97f),
        ["world summary, long timeline"] = game => { CraftedHistory.Write(game); Press(game, "TopBar/WorldButton"); Press(game, WorldView + "Tab1"); },
        ["world summary, played timeline"] = game => { game.AdvanceDays(30); Press(game, "TopBar/WorldButton"); Press(game, WorldView + "Tab1"); },
        ["world summary, end, long review"] = game =>
        {
            // The history has to be written before the summary opens, since the review is made
            // from what the game has recorded by then.
            CraftedHistory.Write(game);
            game.MainScene.PanelsGameManager.TotalGameInfoPanelProporties.OpenThenEndGame();
            game.Advance(0.1);
            // A line break followed by a bullet shows that the review really has a list in it; a
            // short review would make this view no harder than the plain end summary.
            Assert.Contains("\n• ", game.MainScene.Ui.Root.Get<Label>(WorldView + "Page2/ReviewTxt").Text, StringComparison.Ordinal);
        },
        ["notices, every outbreak message"] = game =>
        {
            // Three windows stack up; each message is shown for the sector with the longest name.
            var sector = game.Sectors.MaxBy(s => Text(game).sectorsName[s.SectorIndex].Length)!;
            // Each message is checked as it arrives, because the caller's own check runs once,
            // after the ninth, when the earlier windows may no longer show the first texts.
            for (int message = 1; message <= 9; message++)
            {
                Notices(game).AddMesageAtSectorsStartInfectionRegistr(sector, message);
                game.Advance(0.5);
                Assert.Equal("", LayoutCheck.Report(game.MainScene.Ui.Root, $"outbreak message {message}"));
            }
        },
    };

    /// <summary>Every question and message the shared boxes ask and tell, each with the longest name it can carry.</summary>
    private static readonly IReadOnlyDictionary<string, Func<MainSceneLang, string>> Questions = new Dictionary<string, Func<MainSceneLang, string>>
    {
        ["measure on"] = t => t.confirmationTextMode[0] + " : " + Longest(t.modesName),
        ["measure off"] = t => t.confirmationTextMode[1] + " : " + Longest(t.modesName),
        ["remove supply"] = t => t.unitsCommon[1] + " : " + Longest(t.unitsName) + " ?",
        ["start research"] = t => t.confirmationTextResearch[0] + Longest(t.researchUnitsName) + " ?",
        ["change language"] = t => t.confirmationTextChangeLanguage[0],
        ["start tutorial"] = t => t.hintsText[41],
        ["end tutorial"] = t => t.hintsText[42],
        ["replay in play"] = t => t.totalGameInfoPanel[7],
        ["replay after a loss"] = t => t.totalGameInfoPanel[10],
        ["replay after a win"] = t => t.totalGameInfoPanel[11],
    };

    /// <summary>
    /// As with Questions, the entries are functions of the text tables, not strings, so that one
    /// dictionary serves every language. The numbers are positions in those tables and must follow
    /// them if entries move.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<MainSceneLang, string>> Messages = new Dictionary<string, Func<MainSceneLang, string>>
    {
        ["research locked"] = t => t.commonTables[2],
        ["measures full"] = t => t.modeInformation[0],
        ["feedback sent"] = t => t.feedbackInformationPanel[0],
        ["no supplies"] = t => t.unitsCommon[0],
        ["save failed"] = t => t.saving[0],
        ["purchase failed"] = t => t.purchasing[0],
        ["advert skipped"] = t => t.adversiting[0],
        ["advert failed"] = t => t.adversiting[1],
        ["coins at the cap"] = t => t.coinsBuyInfo[0],
    };

    public static TheoryData<string, string> Cases()
    {
        // The prefixes written here must match those Open tests for, including the space after the
        // colon; otherwise the name falls through to All and the lookup throws.
        var cases = new TheoryData<string, string>();
        foreach (string code in Cordon.Game.Startup.LanguageCodes.All)
        {
            foreach (string view in All.Keys)
                cases.Add(code, view);
            foreach (string question in Questions.Keys)
                cases.Add(code, "question: " + question);
            foreach (string message in Messages.Keys)
                cases.Add(code, "message: " + message);
            // The entries are 2 to 37, then 39, 40, 43 and 44, which makes 40 cases for each
            // language. Entries 41 and 42 are tried as questions instead.
            foreach (int entry in HintEntries)
                cases.Add(code, "hint: " + entry);
        }
        return cases;
    }

    /// <summary>A new game in <paramref name="language"/> with coins to spend, past the welcome, with <paramref name="view"/> open.</summary>
    public static HeadlessGame Open(string language, string view)
    {
        // Every call builds its own game over in-memory services, so what one view presses or
        // spends cannot reach another.
        var game = new HeadlessGame(HeadlessServices.InMemory(7), Content);
        // This must be known before the game starts, because the hint window that ShowHint fills
        // exists only when the game begins with the tutorial.
        bool hint = view.StartsWith("hint: ", StringComparison.Ordinal);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE, tutorial: hint, language: language);
        game.Advance(3);
        game.CommonWorld.IncreaseCashProfit(3_000_000_000, updateText: true);
        // The rest of the name after the prefix is the key: "hint: 39" leaves "39", parsed to
        // entry 39. Question and message texts are read only now, when the game has its language.
        if (hint)
            ShowHint(game, int.Parse(view["hint: ".Length..], System.Globalization.CultureInfo.InvariantCulture));
        else if (view.StartsWith("question: ", StringComparison.Ordinal))
            game.MainScene.PanelsGameManager.commonConfirmationPanel.Ask(Questions[view["question: ".Length..]](Text(game)), () => { }, () => { });
        else if (view.StartsWith("message: ", StringComparison.Ordinal))
            game.MainScene.PanelsGameManager.commonInformationPanel.SetText(Messages[view["message: ".Length..]](Text(game)));
        else
            All[view](game);
        // Gives whatever was just opened time to settle before the caller measures it.
        game.Advance(1.5);
        return game;
    }

    /// <summary>The tutorial's shown window carries the entry, with both its buttons, as the script's longest steps show it.</summary>
    private static void ShowHint(HeadlessGame game, int entry)
    {
        var window = game.MainScene.Hints.ActiveWindow;
        Assert.True(window.IsShown, "the tutorial's first hint should be showing");
        // The text is put straight into the window instead of playing the script up to that step,
        // so any entry can be reached at once. The next button is then switched on by hand, as the
        // entry's own step has not run to do it.
        window.SetText(Text(game).hintsText[entry]);
        window.NextHintButton.Active = true;
    }

    /// <summary>
    /// Takes away the current balance, not the sum Open added, so coins the game held besides are
    /// spent too.
    /// </summary>
    private static void SpendAllCoins(HeadlessGame game) => game.CommonWorld.DecreaseCashProfit(game.CommonWorld.CashProfit);

    /// <summary>The crafted history's chart, with the pointer over it at a share of its width.</summary>
    private static void PointAtChart(HeadlessGame game, float across)
    {
        CraftedHistory.Write(game);
        Press(game, "TopBar/WorldButton");
        // Read after the summary has been opened, so the rectangle is that of the chart on screen.
        // With a plot 400 wide starting at x 300, a share of 0.97 puts the pointer at 688, close
        // to the right edge where the cursor's text has least room.
        RectF plot = game.MainScene.Ui.Root.Get<Node>(WorldView + "Page0/ChartBox/Chart/Plot").Rect;
        game.MainScene.Ui.PointerMove(new Vec2(plot.X + plot.Width * across, plot.Y + plot.Height / 2));
        game.Advance(0.1);
        Assert.True(game.MainScene.Ui.Root.Get<Node>(WorldView + "Page0/ChartBox/Chart/Plot/CursorTxt").ActiveInHierarchy, "the cursor should be showing");
    }

    /// <summary>
    /// Looked up on every call, so it gives the tables of the language this game was started in.
    /// </summary>
    private static MainSceneLang Text(HeadlessGame game) => game.GameManager.LanguageSystem.MainSceneText;

    private static Cordon.Game.Seams.IPopUpWindowsManager Notices(HeadlessGame game) => game.GameManager.PopUpWindowsManager;

    /// <summary>
    /// Length is counted in characters, not in drawn width, and the first of equally long names
    /// wins. The list must not be empty, as MaxBy would then give null.
    /// </summary>
    private static string Longest(IEnumerable<string> names) => names.MaxBy(n => n.Length)!;

    /// <summary>
    /// Fails with the path in its message if the widget is missing, hidden or cannot be clicked; a
    /// missing node counts as not shown. The short advance afterwards lets the scene react before
    /// the next step looks for a widget.
    /// </summary>
    public static void Press(HeadlessGame game, string path)
    {
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Root.Find(path)?.ActiveInHierarchy ?? false, $"{path} is not shown");
        Assert.True(ui.Click(path), $"{path} could not be pressed");
        game.Advance(0.1);
    }

    /// <summary>
    /// Both clicks land with no game time between them, unlike two calls of Press, which are 0.1
    /// apart.
    /// </summary>
    private static void PressTwice(HeadlessGame game, string path)
    {
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Click(path), $"{path} could not be pressed");
        Assert.True(ui.Click(path), $"{path} could not be pressed again");
        game.Advance(0.1);
    }

    /// <summary>
    /// Lets a view press a row or tile without knowing its number, as the prefix "Row" also matches
    /// "Row0". Only active buttons count, and First throws if there is none, so the panel must
    /// already be open when this is called.
    /// </summary>
    private static string FirstButton(HeadlessGame game, string under, string prefix)
    {
        Node root = game.MainScene.Ui.Root;
        Node parent = root.Find(under) ?? throw new InvalidOperationException($"No {under}");
        Node button = parent.SelfAndDescendants().First(n => n is Button && n.ActiveInHierarchy && n.Name.StartsWith(prefix, StringComparison.Ordinal));
        // PathName begins with the root's own name, while Find and Click take paths below the
        // root. For a root called "Canvas" the first seven characters go: six letters and the
        // slash.
        return button.PathName[(root.Name.Length + 1)..];
    }

    private static void PressSector(HeadlessGame game, int sector)
    {
        // A sector is reached through a point that the map supplies for it, not through a node
        // path, so Press cannot be used here.
        game.MainScene.Ui.Click(game.MainScene.Screen.Map.PointOn(sector));
        game.Advance(0.1);
    }

    private static void OpenResearch(HeadlessGame game, int section)
    {
        Press(game, "TopBar/ResearchButton");
        Press(game, Research + "/SectionButton" + section);
        game.Advance(1);
        // The tile is looked up after the advance, when the chosen section is the one showing. One
        // press only describes it; a second would bring up the research question.
        Press(game, FirstButton(game, Research + "/SectionsScrollView/Content/Section" + section, "Tile"));
    }

    private static void StartResearch(HeadlessGame game)
    {
        Press(game, "TopBar/ResearchButton");
        game.Advance(1);
        // The first press selects the tile and the second asks the question that the next line
        // confirms. The closing advance gets the research running, so that its boost button is
        // there to press.
        Press(game, ResearchTile + "0");
        Press(game, ResearchTile + "0");
        Press(game, "Dialogs/ConfirmationPanel/OkButton");
        game.Advance(20);
    }

    private static void OpenShop(HeadlessGame game, int section, bool describe = true)
    {
        Press(game, "TopBar/ShopButton");
        Press(game, Shop + "/SectionButton" + section);
        game.Advance(1);
        // Callers that go on to press a tile themselves pass false, so that their presses start
        // from a shop with nothing selected.
        if (!describe)
            return;
        Node? content = game.MainScene.Ui.Root.Find(Shop + "/SectionsScrollView/Content");
        Node? tile = content?.SelfAndDescendants().FirstOrDefault(n => n is Button && n.ActiveInHierarchy && n != content && n.Name.StartsWith("Tile", StringComparison.Ordinal) || n.Name.StartsWith("BoostShopPanel", StringComparison.Ordinal));
        // The path is cut to start below the root, as in FirstButton. Finding nothing to describe
        // is allowed, and the section is then measured as it opened.
        if (tile != null && tile.ActiveInHierarchy)
            Press(game, tile.PathName[(game.MainScene.Ui.Root.Name.Length + 1)..]);
    }
}
