/*
 * Tests what the sector panel passes to its neighbours and takes from them, by replacing them with
 * recording fakes. The constructor builds a game whose panel gets the fakes through overrides; a
 * test then calls Open, which clicks sector 2 on the map, and reads what the fakes recorded. Modes
 * and units are put in place before Open, as the panel hands them to rows and tiles when it opens.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The panel with stand-ins for the measure rows, the unit tiles and the managers it reaches.</summary>
public sealed class SectorPanelHooksTests
{
    /// <summary>
    /// One object plays five of the panel's neighbours, so calls to the managers and to the
    /// information panel are all read from this field.
    /// </summary>
    private readonly PanelHooks _hooks = new();
    private readonly List<FakeModeRow> _rows = [.. Enumerable.Range(0, 4).Select(i => new FakeModeRow(i))];
    private readonly List<FakeUnitTile> _tiles = [.. Enumerable.Range(0, 3).Select(i => new FakeUnitTile(i))];
    private readonly FakeStorage _storage = new();
    private readonly TestGame _game;

    public SectorPanelHooksTests()
    {
        _hooks.Pool.AddRange(Enumerable.Range(0, 4).Select(i => new FakeMode(i)));
        // Sector 2 is given the fake storage and the other sectors get null, so a test that needs
        // units must open sector 2.
        _game = TestGame.NewGame(overrides: parts => parts with
        {
            SectorStorage = s => s.SectorIndex == 2 ? _storage : null,
            SectorPanel = new SectorPanelStandIns
            {
                ModeManager = _hooks,
                UnitsManager = _hooks,
                InformationPanel = _hooks,
                UnitDescriptionPanel = _hooks,
                AddUnits = _hooks,
                ModeRows = _rows,
                UnitTiles = _tiles,
            },
        });
    }

    private MainScene Scene => _game.Host.MainScene;

    private SectorPanel Panel => Scene.Screen.SectorPanel;

    private Sector Sector => _game.Sectors[2];

    private void Open() => Scene.Ui.Click(Scene.Screen.Map.PointOn(2));

    [Fact]
    public void The_sectors_modes_go_to_the_rows_of_their_kind_and_the_other_rows_show_the_ready_copies()
    {
        // The mode's kind, 2, picks the row, though it is the only mode added here; the other rows
        // get the pool copy of their own index.
        var placed = new FakeMode(2);
        Sector.AddMode(placed);
        Open();

        Assert.Same(placed, _rows[2].Loaded);
        Assert.Same(_hooks.Pool[0], _rows[0].Loaded);
        Assert.Same(_hooks.Pool[3], _rows[3].Loaded);
        Assert.Equal(_rows.Select(r => r.RowObject), Panel.modePanels.Select(r => r.RowObject));

        Panel.ClosePanel();
        Assert.All(_rows, r => Assert.Equal(1, r.Closings));
    }

    [Fact]
    public void Tile_i_shows_unit_i_and_the_tiles_left_over_are_switched_off()
    {
        Assert.All(_tiles, t => Assert.True(t.Started));
        var units = new[] { new FakeUnit(), new FakeUnit() };
        _storage.HeldUnits.AddRange(units);
        Open();

        Assert.Same(units[0], _tiles[0].Shown);
        Assert.Same(units[1], _tiles[1].Shown);
        Assert.False(_tiles[2].TileObject.Active);
        Assert.Equal("2", Scene.Ui.Get<Label>("Panels/SectorPanel/ActiveUnitsText").Text);

        Panel.ClosePanel();
        Assert.Equal(1, _tiles[0].TimeDisplayStops);
        Assert.Equal(1, _tiles[1].TimeDisplayStops);
    }

    [Fact]
    public void A_storage_full_of_kinds_at_their_need_answers_the_add_button_with_a_message_and_the_panel_stays()
    {
        // Two held units already count as full here, as the cases of the next theory show: two
        // kinds give fullOfKinds true, one gives false.
        _storage.HeldUnits.AddRange([new FakeUnit(), new FakeUnit()]);
        _storage.MaxUnitsAmountAtSector = true;
        Open();

        Assert.True(Scene.Ui.Click("Panels/SectorPanel/AddUnitButton"));

        Assert.Equal(_game.GameManager.LanguageSystem.MainSceneText.unitsCommon[0], _hooks.InformationText);
        Assert.Equal(1, _storage.MaxChecks);
        Assert.Empty(_hooks.CommonStorageOpenings);
        Assert.True(Panel.IsShown);
        Assert.Equal(1, Panel.CanvasGroup.Alpha);
        Assert.True(Panel.CanvasGroup.Interactable);
    }

    /// <summary>
    /// Full kinds and met needs must come together to block the button: two kinds not at their
    /// need, or one kind at its need, still lead to the common storage.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void Otherwise_the_add_button_steps_aside_for_the_common_storage(int kinds, bool atNeed, bool fullOfKinds)
    {
        _storage.HeldUnits.AddRange(Enumerable.Range(0, kinds).Select(_ => new FakeUnit()));
        _storage.MaxUnitsAmountAtSector = atNeed;
        Open();

        Assert.True(Scene.Ui.Click("Panels/SectorPanel/AddUnitButton"));

        Assert.Null(_hooks.InformationText);
        Assert.Equal([(Sector, fullOfKinds)], _hooks.CommonStorageOpenings);
        Assert.True(_hooks.ActiveAddUnitToSectorMode);
        // Stepping aside is not closing: the panel still counts as shown, while its canvas group
        // turns transparent and stops taking input.
        Assert.True(Panel.IsShown);
        Assert.Equal(0, Panel.CanvasGroup.Alpha);
        Assert.False(Panel.CanvasGroup.Interactable);
        // The map under the transparent panel takes presses again.
        Assert.Same(Scene.Screen.Map, Scene.Ui.HitTest(new Vec2(SectorPanel.Left + 40, SectorPanel.Top + 300)));

        // Coming back makes the canvas group visible and usable again on the same sector, with no
        // new press on the map.
        Panel.OpenPanelFromCommonStorage();
        Assert.Equal(1, Panel.CanvasGroup.Alpha);
        Assert.True(Panel.CanvasGroup.Interactable);
        Assert.Same(Sector, Panel.openedSector);
    }

    [Fact]
    public void The_measures_limit_is_reached_at_the_managers_count()
    {
        Open();
        // The counter is edited directly, so no measure has to be started. One active measure is
        // below the limit and two already reach it, so the check means "at least", not "more
        // than".
        Sector.Edit(state => state._totalActiveModesCounter = 1);
        Assert.False(Panel.ChekOnMaxAcceptedModes());
        Sector.Edit(state => state._totalActiveModesCounter = 2);
        Assert.True(Panel.ChekOnMaxAcceptedModes());
    }
}
