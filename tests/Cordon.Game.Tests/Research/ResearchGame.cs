using Cordon.Game.Content;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Research;

/// <summary>
/// A new game in which only the research moves: the first outbreak is put off for good. Research is found by its
/// index; <see cref="Open"/> and <see cref="Pay"/> reach research that a real game would reach only much later.
/// A research is shown as the player shows it: the research window, opened from the top bar, displays its section,
/// and the tile the scene built for it watches it.
/// </summary>
internal sealed class ResearchGame
{
    private const string Window = "Panels/ResearchPanel/";

    private ResearchGame(TestGame game, RecordingShop shop, RecordingBoostPicker boosts)
    {
        Game = game;
        Shop = shop;
        Boosts = boosts;
    }

    public TestGame Game { get; }

    public RecordingShop Shop { get; }

    /// <summary>The boost picker; it offers no boosts until a test says so.</summary>
    public RecordingBoostPicker Boosts { get; }

    public ResearchManager Manager => Game.Host.MainScene.ResearchManager;

    public DateTime Now => Game.GameManager.CurrentTime();

    public double Coins => Game.CommonWorld.CashProfit;

    public UiRoot Ui => Game.Host.MainScene.Ui;

    public Cordon.Game.Research.ResearchPanel Panel => Game.Host.MainScene.ResearchPanel;

    public IReadOnlyList<string> TimeUnits => Game.GameManager.LanguageSystem.MainSceneText.timeUnits;

    /// <summary>The research window's tile of a research, as the scene built it: the one tile of its rows that shows it.</summary>
    public ResearchUnitPanel TileOf(ResearchUnit unit) =>
        Assert.Single(Panel.ResearchSequencePanels.SelectMany(r => r.ResearchUnitPanels), t => ReferenceEquals(t.LoadedResearchUnit, unit));

    public IReadOnlyList<ResearchUnit> Units => [.. Manager.ResearchsSequenceList.SelectMany(s => s.ResearchUnitsList)];

    public ResearchUnit Unit(int researchIndex) => Units.Single(u => u.ResearchIndex == researchIndex);

    public ResearchSequence Sequence(int index) => Manager.ResearchsSequenceList[index];

    /// <summary>Indices of the research that may be started now.</summary>
    public int[] OpenNotStarted => [.. Units.Where(u => u.IsNextOpenResearch && !u.IsAtProgress && !u.IsResearched).Select(u => u.ResearchIndex).Order()];

    /// <summary>A research's shipped values.</summary>
    public static ResearchUnitDefinition Configured(int researchIndex) => TestContent.Shipped.Research.Units[researchIndex];

    /// <param name="sceneBoostPicker">The tiles open the scene's own boost picker, not the recorder, and the shop is the scene's own.</param>
    public static ResearchGame NewGame(GameContent? content = null, bool sceneBoostPicker = false)
    {
        var shop = new RecordingShop();
        var boosts = new RecordingBoostPicker();
        GameContent quiet = (content ?? TestContent.Shipped).WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = 1e7f });
        var game = TestGame.NewGame(quiet, overrides: parts => parts with
        {
            ShopPanel = sceneBoostPicker ? null : shop,
            CommonBoostsPanel = sceneBoostPicker ? null : boosts,
        });
        return new ResearchGame(game, shop, boosts);
    }

    /// <summary>Opens a research out of its turn.</summary>
    public ResearchUnit Open(int researchIndex)
    {
        ResearchUnit unit = Unit(researchIndex);
        unit.GetAccesToThisResearch();
        return unit;
    }

    /// <summary>Makes sure the treasury can pay the research.</summary>
    public void Pay(ResearchUnit unit) => Game.CommonWorld.IncreaseCashProfit(unit.ResearchPrice, updateText: false);

    /// <summary>Opens, pays and starts a research while its section is hidden, so it runs in the background.</summary>
    public ResearchUnit StartUnseen(int researchIndex)
    {
        ResearchUnit unit = Open(researchIndex);
        Pay(unit);
        unit.StartResearch();
        unit.StartCheckOffline();
        return unit;
    }

    /// <summary>Starts a research unseen and runs it out in the background; it is then complete but not yet researched.</summary>
    public ResearchUnit CompleteUnseen(int researchIndex)
    {
        ResearchUnit unit = StartUnseen(researchIndex);
        Game.Advance(unit.CurrentResearchTimeSec + 0.25);
        Assert.True(unit.ItWasResearchedOffline, $"{unit} did not complete in the background");
        return unit;
    }

    /// <summary>Runs a research out unseen, then shows its section (it is researched) and closes the window again.</summary>
    public ResearchUnit Research(int researchIndex)
    {
        ResearchUnit unit = CompleteUnseen(researchIndex);
        ShowSectionOf(unit);
        Assert.True(unit.IsResearched, $"{unit} is not researched after its section was shown");
        CloseWindow();
        return unit;
    }

    /// <summary>Opens, pays and starts a research from its tile as the player does: its section, two quick presses, OK.</summary>
    public ResearchUnit StartShown(int researchIndex)
    {
        ResearchUnit unit = Open(researchIndex);
        Pay(unit);
        ShowSectionOf(unit);
        PressTile(unit);
        PressTile(unit);
        Press("Dialogs/ConfirmationPanel/OkButton");
        Assert.True(unit.IsAtProgress, $"{unit} did not start from its tile");
        return unit;
    }

    /// <summary>The top bar's research button when the window is closed, then the button of the research's section.</summary>
    public void ShowSectionOf(ResearchUnit unit)
    {
        if (!Panel.IsOpen)
            Press("TopBar/ResearchButton");
        Press($"{Window}SectionButton{TileOf(unit).BoundToCommonResearchPanelIndex}");
    }

    /// <summary>The top bar's research button on the open window closes it at once.</summary>
    public void CloseWindow()
    {
        if (Panel.IsOpen)
            Press("TopBar/ResearchButton");
        Assert.False(Panel.IsShown);
    }

    /// <summary>A text of a research's tile as the player reads it.</summary>
    public string TileText(ResearchUnit unit, string label) => Ui.Get<Label>(TilePath(unit) + "/" + label).Text;

    /// <summary>Scrolls the displayed section to the research's row and presses its tile.</summary>
    public void PressTile(ResearchUnit unit, string? child = null)
    {
        Ui.Get<ScrollView>(Window + "SectionsScrollView").Scroll = RowOf(unit) * (ResearchSequencePanel.Height + MainScreenTheme.Gap);
        Press(child == null ? TilePath(unit) : TilePath(unit) + "/" + child);
    }

    private void Press(string path) => Assert.True(Ui.Click(path), $"The press did not reach {path}");

    private string TilePath(ResearchUnit unit) =>
        $"{Window}SectionsScrollView/Content/Section{TileOf(unit).BoundToCommonResearchPanelIndex}/Row{RowOf(unit)}/Tile{unit.ResearchIndexAtSequence}";

    private int RowOf(ResearchUnit unit)
    {
        ResearchUnitPanel tile = TileOf(unit);
        IReadOnlyList<ResearchSequencePanel> rows = Panel.SectionRows(tile.BoundToCommonResearchPanelIndex);
        for (int row = 0; row < rows.Count; row++)
        {
            if (rows[row].ResearchUnitPanels.Contains(tile))
                return row;
        }
        throw new InvalidOperationException($"No row of the research window holds the tile of {unit}");
    }
}
