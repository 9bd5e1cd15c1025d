/*
 * Plays the sector panel inside a started game: presses and keys go through the UI root, and the
 * tests read labels, flags and recorded sounds. Press finds a point on a sector's land, the map
 * opens that sector, and the panel holds it in openedSector while the sector marks itself with
 * IsOpenAtSectorPanel. The two must agree, so the tests on the close button and on switching check
 * both. Game time stands still unless a test advances it.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The sector panel in the real main scene, opened by pressing the map as the player does.</summary>
public sealed class SectorPanelSceneTests
{
    private readonly TestGame _game;
    private readonly RecordingSound _sound;

    public SectorPanelSceneTests()
    {
        // The order matters: the sound's clock reads _game when it is asked for the time, and the
        // override has to be set before StartNewGame so that the scene is built with the recorder.
        _game = TestGame.Create();
        _sound = new RecordingSound(() => _game.Host.Scheduler.Time);
        _game.Overrides = parts => parts with { ScreenSound = _sound };
        _game.Host.StartNewGame(Cordon.Game.Lifecycle.GAME_DIFFICULTY.LOW);
    }

    private MainScene Scene => _game.Host.MainScene;

    private UiRoot Ui => Scene.Ui;

    private SectorPanel Panel => Scene.Screen.SectorPanel;

    private string Text(string path) => Ui.Get<Label>("Panels/SectorPanel/" + path).Text;

    private void Press(int sector) => Ui.Click(Scene.Screen.Map.PointOn(sector));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void Pressing_a_sectors_land_opens_the_panel_on_it_with_its_name_and_values(int index)
    {
        Sector sector = _game.Sectors[index];
        Press(index);

        Assert.True(Panel.IsShown);
        Assert.Same(sector, Panel.openedSector);
        Assert.True(sector.IsOpenAtSectorPanel);
        var text = _game.GameManager.LanguageSystem.MainSceneText;
        Assert.Equal(text.commonTables[1] + text.sectorsName[index], Text("SectorName"));
        Assert.Equal(sector.HealthyPopulationAmount.ToString(SectorPanelFormat.GroupedPattern) + " (100.0%)", Text("HealthyRow/HealthyText"));
        Assert.Equal("0 (0%)", Text("InfectedRow/InfectedText"));
        Assert.Equal("0 (0%)", Text("DeadRow/DeadText"));
        // Risk and profit are compared through SectorPanelFormat, so this checks which value
        // reaches which label; the text itself is fixed in SectorPanelFormatTests.
        Assert.Equal(SectorPanelFormat.Percent(sector.PopulationInfectionRisk, Cordon.Game.Startup.GameNumbers.English), Text("InfectionRiskBox/InfectionRiskText"));
        Assert.Equal(SectorPanelFormat.Profit(sector.CashProfitAmountForStep, Cordon.Game.Startup.GameNumbers.English), Text("CashProfitBox/CashProfitText"));
        Assert.Equal("0", Text("AcceptedModesText"));
        Assert.Equal(text.sectorPanelTables[0], Text("ModeTabel"));
    }

    [Fact]
    public void A_sector_is_found_by_its_land_not_by_its_box()
    {
        MainScreenMap map = Scene.Screen.Map;
        // Central America lies inside North America's box: its land opens Central America.
        Vec2 centralAmerica = map.PointOn(1);
        // This guards the test itself: if the point lay outside the first box, a map that searched
        // by box could pass too.
        Assert.True(map.Data.Sectors[0].Bounds.Contains(centralAmerica));
        Ui.Click(centralAmerica);
        Assert.Same(_game.Sectors[1], Panel.openedSector);

        // The sea inside North America's box opens nothing.
        Panel.ClosePanel();
        var sea = new Vec2(470, 260);
        Assert.True(map.Data.Sectors[0].Bounds.Contains(sea));
        Assert.Null(map.RegionAt(sea));
        Ui.Click(sea);
        Assert.False(Panel.IsShown);
    }

    [Fact]
    public void A_press_released_over_another_sector_opens_nothing()
    {
        MainScreenMap map = Scene.Screen.Map;
        // Press and release must hit the same sector: down on 2 and up on 6 opens neither.
        Ui.PointerDown(map.PointOn(2));
        Ui.PointerMove(map.PointOn(6));
        Ui.PointerUp(map.PointOn(6));
        Assert.False(Panel.IsShown);
    }

    [Fact]
    public void The_open_panel_follows_the_sector_as_the_epidemic_moves()
    {
        // One second past the delay some sector must have a risk above zero; First would throw if
        // none had.
        _game.Advance(_game.SectorsManager.Tuning.DelayStartInfectionRiskIncreasingSec + 1);
        Sector epicentre = _game.Sectors.First(s => s.AbsoluteInfectionRisk > 0);
        Press(epicentre.SectorIndex);
        // No press follows this reading, so a change after two days must come from the panel's own
        // redrawing.
        string before = Text("InfectedRow/InfectedText");

        _game.AdvanceDays(2);

        Assert.NotEqual(before, Text("InfectedRow/InfectedText"));
        // The share is taken of the healthy people at the start, not of those healthy now, so its
        // base does not shrink as the infection spreads.
        Assert.Equal(SectorPanelFormat.Infected(epicentre.InfectedPopulationAmount, epicentre.HealthyPopulationAmountAtStart, Cordon.Game.Startup.GameNumbers.English),
            Text("InfectedRow/InfectedText"));
        Assert.Equal(SectorPanelFormat.Percent(epicentre.PopulationInfectionRisk, Cordon.Game.Startup.GameNumbers.English), Text("InfectionRiskBox/InfectionRiskText"));
    }

    [Fact]
    public void The_close_button_closes_the_panel_and_clears_the_sectors_open_mark()
    {
        RecordingSound sound = _sound;
        Press(3);
        Assert.Single(sound.OpenSector);

        Assert.True(Ui.Click("Panels/SectorPanel/CloseButton"));

        Assert.False(Panel.IsShown);
        Assert.Null(Panel.openedSector);
        Assert.False(_game.Sectors[3].IsOpenAtSectorPanel);
        Assert.Equal(1, sound.OpenSectorStops);
        Assert.Contains(_game.Log.Entries, e => e.Message == "CancelShowResidueActiveTimeOfUnits");
    }

    [Fact]
    public void Escape_closes_the_common_storage_the_panel_stepped_aside_for_then_the_panel_itself()
    {
        Press(2);
        Assert.True(Ui.Click("Panels/SectorPanel/AddUnitButton"));
        Assert.True(Scene.CommonStoragePanel.IsShown);

        // Escape goes to the upper panel first: one key press closes the storage and leaves the
        // sector panel usable, and a second is needed for the sector panel.
        Assert.True(Ui.KeyPress(Key.Escape));
        Assert.False(Scene.CommonStoragePanel.IsShown);
        Assert.True(Panel.IsShown);
        Assert.True(Panel.CanvasGroup.Interactable);

        Ui.KeyPress(Key.Escape);
        Assert.False(Panel.IsShown);
        Assert.False(_game.Sectors[2].IsOpenAtSectorPanel);
    }

    [Fact]
    public void Opening_another_sector_while_one_is_shown_closes_the_first_one()
    {
        // Sector 0's point must lie clear of the open panel, or the press would land on the panel
        // and switch nothing, as the next test shows for sector 6.
        Press(2);
        Press(0);
        Assert.Same(_game.Sectors[0], Panel.openedSector);
        Assert.False(_game.Sectors[2].IsOpenAtSectorPanel);
        Assert.True(_game.Sectors[0].IsOpenAtSectorPanel);
    }

    [Fact]
    public void The_open_panel_covers_the_map_beneath_it()
    {
        Press(2);
        // Sub-Saharan Africa's name lies under the panel: the press lands on the panel.
        Press(6);
        Assert.Same(_game.Sectors[2], Panel.openedSector);
    }

    [Fact]
    public void A_switched_off_sector_opens_with_its_controls_blocked_and_the_off_caption_shown()
    {
        _game.Sectors[4].DiactivateSector();
        Press(4);

        Assert.False(Ui.Get<Button>("Panels/SectorPanel/AddUnitButton").IsUsable);
        Assert.True(Ui.Get<Image>("Panels/SectorPanel/BackgroundPanelForCloseModes").ActiveInHierarchy);
        Label off = Ui.Get<Label>("Panels/SectorPanel/OffTable");
        Assert.True(off.ActiveInHierarchy);
        Assert.Equal(_game.GameManager.LanguageSystem.MainSceneText.sectorPanelTables[5], off.Text);

        // Pressing 5 with no close in between shows that the blocked state is undone when the
        // panel changes sector: the button and the same caption label must both recover.
        Press(5);
        Assert.True(Ui.Get<Button>("Panels/SectorPanel/AddUnitButton").IsUsable);
        Assert.False(off.ActiveInHierarchy);
    }
}
