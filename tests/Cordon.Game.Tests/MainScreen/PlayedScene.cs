using Cordon.Game.Lifecycle;
using Cordon.Game.Measures;
using Cordon.Game.Scenes;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>
/// The real main scene of a new game, played only through its widgets: a sector opened by pressing its land, a
/// measure switched on through its row and question, supplies delivered through the add button, the common
/// storage's row and the digit pad.
/// </summary>
internal sealed class PlayedScene
{
    public const string Panel = "Panels/SectorPanel/";
    public const string Storage = "Panels/CommonStoragePanel/";
    public const string Picker = DigitPadKeys.StoragePad;
    public const string Confirmation = "Dialogs/ConfirmationPanel/";

    public PlayedScene(TestGame game) => Game = game;

    public TestGame Game { get; }

    public MainScene Scene => Game.Host.MainScene;

    public UiRoot Ui => Scene.Ui;

    public Cordon.Game.Simulation.SectorPanel SectorPanel => Scene.Screen.SectorPanel;

    public CommonStorage Common => (CommonStorage)Game.GameManager.CommonStorage;

    public static string ModeRow(int kind) => $"{Panel}ModesScrollView/Content/ModePanel{kind}/";

    public static string Tile(int i) => $"{Panel}UnitsScrollView/Content/UnitTile{i}/";

    public void Press(string path) => Assert.True(Ui.Click(path), $"The press did not reach {path}");

    public string Label(string path) => Ui.Get<Label>(path).Text;

    public void Open(int sector)
    {
        Ui.Click(Scene.Screen.Map.PointOn(sector));
        Assert.Same(Game.Sectors[sector], SectorPanel.openedSector);
    }

    /// <summary>Switches a measure on in the shown sector: its toggle, then OK.</summary>
    public Mode Activate(int kind)
    {
        Press(ModeRow(kind) + "ModeToggle");
        Press(Confirmation + "OkButton");
        return ((Cordon.Game.Measures.ModePanel)SectorPanel.modePanels[kind]).LoadedMode!;
    }

    /// <summary>Delivers supplies of a kind to the shown sector: add button, the kind's row twice, the amount on the digit pad, OK.</summary>
    public void Deliver(int kind, int amount)
    {
        Press(Panel + "AddUnitButton");
        // Earlier presses on rows are forgotten once their double-press window is over.
        Game.Advance(1);
        string row = Storage + "UnitsScrollView/Content/Row" + Common.UnitsList.ToList().FindIndex(u => u.unitIndex == kind);
        Press(row);
        Press(row);
        DigitPadKeys.Type(Ui, Picker, amount);
        Press(Picker + "OkButton");
    }

    public void Close() => Press(Panel + "CloseButton");

    /// <summary>Runs the game until it ends, at most <paramref name="days"/> days.</summary>
    public void RunToTheEnd(int days)
    {
        for (int i = 0; i < days * 4 && Game.GameManager.GameStatus == GAME_STATUS.CONTINUE; i++)
            Game.Advance(Game.Host.GameDaySeconds / 4);
    }
}
