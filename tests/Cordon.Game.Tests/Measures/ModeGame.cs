using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>
/// A new game in which only the measures move: the first outbreak is put off for good, so a sector's risk, degree
/// and coefficient change only through the modes under test. Mode kind 0 lowers the risk, kind 6 raises recovery.
/// A mode is shown as the player shows it: its sector is opened in the scene's sector panel, whose real row of the
/// kind then watches it.
/// </summary>
internal sealed class ModeGame
{
    public const int RiskKind = 0;
    public const int RecoveryKind = 6;
    private const string CloseButton = "Panels/SectorPanel/CloseButton";

    private readonly bool _recordingPanel;

    private ModeGame(TestGame game, bool recordingPanel)
    {
        Game = game;
        _recordingPanel = recordingPanel;
    }

    public TestGame Game { get; }

    public ModeManager Modes => Game.Host.MainScene.ModeManager;

    public Sector Sector(int index) => Game.Sectors[index];

    /// <summary>The ready copy of a kind.</summary>
    public Mode Pool(int kind) => Modes.modesDynamicList[kind];

    public DateTime Now => Game.GameManager.CurrentTime();

    public MainScene Scene => Game.Host.MainScene;

    public SectorPanel SectorPanel => Scene.Screen.SectorPanel;

    /// <summary>The sector panel's row of a kind, as the scene built it.</summary>
    public Cordon.Game.Measures.ModePanel Row(int kind) => Assert.IsType<Cordon.Game.Measures.ModePanel>(SectorPanel.modePanels[kind]);

    /// <summary>A kind's shipped values.</summary>
    public static ModeDefinition Configured(int kind) => TestContent.Shipped.Modes.Modes[kind];

    public static GameContent QuietWorld(GameContent? content = null) =>
        (content ?? TestContent.Shipped).WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = 1e7f });

    /// <param name="panel">Takes the sector panel's refreshes in place of the scene's panel; the rows are then loaded directly.</param>
    public static ModeGame NewGame(GameContent? content = null, RecordingSectorPanel? panel = null)
    {
        var game = TestGame.NewGame(QuietWorld(content), overrides: parts => parts with { SectorPanel = panel });
        return new ModeGame(game, panel != null);
    }

    /// <summary>
    /// Shows the mode's sector by pressing its land on the map (a panel open on a sector is closed first), then lets one
    /// frame pass: the row of the mode's kind loads it and, if its transition runs, takes its first step.
    /// </summary>
    public void Show(Mode mode)
    {
        if (_recordingPanel)
            Row(mode.ModeIndex).LoadPanel(mode);
        else
            Open(mode.SectorThereActiveMode ?? throw new InvalidOperationException($"{mode} is in no sector, so no sector panel shows it"));
        Game.Host.Advance(HeadlessGame.DefaultFrameSeconds);
    }

    /// <summary>Presses the sector's land on the map, after closing a panel open on a sector.</summary>
    public void Open(Sector sector)
    {
        if (SectorPanel.IsShown)
            CloseSectorPanel();
        Scene.Ui.Click(Scene.Screen.Map.PointOn(sector.SectorIndex));
        Assert.Same(sector, SectorPanel.openedSector);
    }

    /// <summary>Presses a widget of the scene; the press must reach it.</summary>
    public void Press(string path) => Assert.True(Scene.Ui.Click(path), $"The press did not reach {path}");

    /// <summary>The player moves a row's toggle and says OK to the question: the row switches its mode on or off.</summary>
    public void SwitchByRow(int kind)
    {
        Press($"{RowPath(kind)}ModeToggle");
        Press("Dialogs/ConfirmationPanel/OkButton");
    }

    /// <summary>The player improves a row's mode through its level button and the improvement box.</summary>
    public void ImproveByRow(int kind)
    {
        Press($"{RowPath(kind)}LevelButton");
        Press("Dialogs/ConfirmationImprovementModePanel/OkButton");
    }

    public static string RowPath(int kind) => $"Panels/SectorPanel/ModesScrollView/Content/ModePanel{kind}/";

    /// <summary>The player closes the sector panel: the rows hand running transitions to the background.</summary>
    public void CloseSectorPanel()
    {
        if (_recordingPanel)
        {
            foreach (Cordon.Game.Measures.ModePanel row in SectorPanel.modePanels.OfType<Cordon.Game.Measures.ModePanel>())
                row.ThenCloseSectorPanel();
            return;
        }
        Assert.True(Scene.Ui.Click(CloseButton), "The press did not reach the sector panel's close button");
    }

    /// <summary>What the row of a kind reads as its time, in seconds.</summary>
    public int ShownSeconds(int kind)
    {
        string[] parts = Scene.Ui.Get<Cordon.Platform.Ui.Label>(RowPath(kind) + "TimeText").Text.Split(" : ");
        return int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Switches the kind's ready copy on in the sector at the kind's available level, as the row shows it.</summary>
    public Mode StartActivation(int kind, Sector sector)
    {
        Mode mode = Pool(kind);
        mode.CurrentLevel = mode.AvailableLevelOfKind;
        mode.StartActivation(sector);
        return mode;
    }

    /// <summary>Switches a kind on and lets it come into force while its sector is not shown.</summary>
    public Mode InForce(int kind, Sector sector)
    {
        Mode mode = StartActivation(kind, sector);
        Complete(mode);
        return mode;
    }

    /// <summary>
    /// Runs the mode's transition out in the background, then shows its sector so that the row makes the state change,
    /// and leaves the panel as it found it. Returns what the row holds then: the mode, or the kind's ready copy after a switch-off.
    /// </summary>
    public Mode Complete(Mode mode)
    {
        Sector? before = SectorPanel.openedSector;
        mode.StartCheckOffline();
        Game.Advance(mode.CurrentCompletionTime + 0.25);
        Show(mode);
        Mode shown = Row(mode.ModeIndex).LoadedMode ?? throw new InvalidOperationException($"The row of {mode} lets go of it");
        if (before == null)
            CloseSectorPanel();
        else if (before != SectorPanel.openedSector)
            Open(before);
        return shown;
    }
}
