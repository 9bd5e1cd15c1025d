using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Layout;

/// <summary>
/// Every panel and dialog of the main scene, opened as the player opens them in a new game (a press on the real
/// widget), each a named view the layout check looks at.
/// </summary>
public static class MainSceneViews
{
    private const string Research = "Panels/ResearchPanel";
    private const string ResearchTile = Research + "/SectionsScrollView/Content/Section0/Row0/Tile";
    private const string Shop = "Panels/ShopPanel";
    private const string Sector = "Panels/SectorPanel";
    private const string FirstMode = Sector + "/ModesScrollView/Content/ModePanel0";

    private static readonly GameContent Content = ContentLoader.Load(ContentLoader.ShippedFolder);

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
            game.Advance(20);
            Press(game, FirstMode + "/BoostButton");
        },
        ["supplies picker"] = game => { PressSector(game, 0); Press(game, Sector + "/AddUnitButton"); },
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
        ["sound panel"] = game => Press(game, "TopBar/SoundButton"),
        ["feedback prompt"] = game => Press(game, "TopBar/FeedbackButton"),
        ["language question"] = game => Press(game, "TopBar/LanguageButton"),
        ["saved message"] = game => Press(game, "TopBar/SaveButton"),
        ["replay question"] = game => { Press(game, "TopBar/WorldButton"); Press(game, FirstButton(game, "Panels/TotalGameInfoPanel", "ReplayAtCurretnSessionButton")); },
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string code in Cordon.Game.Startup.LanguageCodes.All)
            foreach (string view in All.Keys)
                cases.Add(code, view);
        return cases;
    }

    /// <summary>A new game in <paramref name="language"/> with coins to spend, past the welcome, with <paramref name="view"/> open.</summary>
    public static HeadlessGame Open(string language, string view)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(7), Content);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE, language: language);
        game.Advance(3);
        game.CommonWorld.IncreaseCashProfit(3_000_000_000, updateText: true);
        All[view](game);
        game.Advance(1.5);
        return game;
    }

    public static void Press(HeadlessGame game, string path)
    {
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Root.Find(path)?.ActiveInHierarchy ?? false, $"{path} is not shown");
        Assert.True(ui.Click(path), $"{path} could not be pressed");
        game.Advance(0.1);
    }

    private static void PressTwice(HeadlessGame game, string path)
    {
        UiRoot ui = game.MainScene.Ui;
        Assert.True(ui.Click(path), $"{path} could not be pressed");
        Assert.True(ui.Click(path), $"{path} could not be pressed again");
        game.Advance(0.1);
    }

    private static string FirstButton(HeadlessGame game, string under, string prefix)
    {
        Node root = game.MainScene.Ui.Root;
        Node parent = root.Find(under) ?? throw new InvalidOperationException($"No {under}");
        Node button = parent.SelfAndDescendants().First(n => n is Button && n.ActiveInHierarchy && n.Name.StartsWith(prefix, StringComparison.Ordinal));
        return button.PathName[(root.Name.Length + 1)..];
    }

    private static void PressSector(HeadlessGame game, int sector)
    {
        game.MainScene.Ui.Click(game.MainScene.Screen.Map.PointOn(sector));
        game.Advance(0.1);
    }

    private static void OpenResearch(HeadlessGame game, int section)
    {
        Press(game, "TopBar/ResearchButton");
        Press(game, Research + "/SectionButton" + section);
        game.Advance(1);
        Press(game, FirstButton(game, Research + "/SectionsScrollView/Content/Section" + section, "Tile"));
    }

    private static void StartResearch(HeadlessGame game)
    {
        Press(game, "TopBar/ResearchButton");
        game.Advance(1);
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
        if (!describe)
            return;
        Node? content = game.MainScene.Ui.Root.Find(Shop + "/SectionsScrollView/Content");
        Node? tile = content?.SelfAndDescendants().FirstOrDefault(n => n is Button && n.ActiveInHierarchy && n != content && n.Name.StartsWith("Tile", StringComparison.Ordinal) || n.Name.StartsWith("BoostShopPanel", StringComparison.Ordinal));
        if (tile != null && tile.ActiveInHierarchy)
            Press(game, tile.PathName[(game.MainScene.Ui.Root.Name.Length + 1)..]);
    }
}
