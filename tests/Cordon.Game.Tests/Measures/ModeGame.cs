using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>
/// A new game in which only the measures move: the first outbreak is put off for good, so a sector's risk, degree
/// and coefficient change only through the modes under test. Mode kind 0 lowers the risk, kind 6 raises recovery.
/// </summary>
internal sealed class ModeGame
{
    public const int RiskKind = 0;
    public const int RecoveryKind = 6;

    private ModeGame(TestGame game) => Game = game;

    public TestGame Game { get; }

    public ModeManager Modes => Game.Host.MainScene.ModeManager;

    public Sector Sector(int index) => Game.Sectors[index];

    /// <summary>The ready copy of a kind.</summary>
    public Mode Pool(int kind) => Modes.modesDynamicList[kind];

    public DateTime Now => Game.GameManager.CurrentTime();

    /// <summary>A kind's shipped values.</summary>
    public static ModeDefinition Configured(int kind) => TestContent.Shipped.Modes.Modes[kind];

    public static GameContent QuietWorld(GameContent? content = null) =>
        (content ?? TestContent.Shipped).WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = 1e7f });

    public static ModeGame NewGame(GameContent? content = null, RecordingModesPanel? panel = null)
    {
        var game = TestGame.NewGame(QuietWorld(content), wire: scene =>
        {
            if (panel == null)
                return;
            scene.SectorsManager.sectorPanel = panel;
            scene.ModeManager.SectorPanel = panel;
        });
        return new ModeGame(game);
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

    /// <summary>Runs the mode's transition out in the background, then shows it so that the state change is made.</summary>
    public Mode Complete(Mode mode)
    {
        mode.StartCheckOffline();
        Game.Advance(mode.CurrentCompletionTime + 0.25);
        var row = new ShownModeRow(this, mode);
        row.Show();
        return row.Mode;
    }
}
