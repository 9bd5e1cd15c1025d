/*
 * Registers the main scene's panel pictures by crossing one table of named opening actions with
 * two languages. Each table entry becomes a PanelScenario, which starts the game, plays the given
 * minutes, adds coins and only then runs the entry's action. The actions press widgets through
 * PanelSteps or call the scene directly, so they depend on widget paths and on the scene being up.
 * The welcome, tutorial and fault pictures are registered apart from the table, once per language.
 */
using Cordon.Game.Scenes;
using static Cordon.Shots.Scenarios.PanelSteps;

namespace Cordon.Shots.Scenarios;

/// <summary>Every panel of the main scene, each pictured in English and in Russian ("-en", "-ru").</summary>
internal static class PanelsCatalog
{
    /// <summary>Minutes of play before a panel opens: the first outbreaks have spread and notices have come.</summary>
    private const double Minutes = 12;

    /// <summary>
    /// The order inside an action matters: FirstButton finds only buttons that are active at that
    /// moment and throws otherwise, so the press that opens a panel comes before the search in it.
    /// Names carry no language, as the suffix is added at registration.
    /// </summary>
    private static readonly (string Name, Action<ScenarioContext, MainScene> Open)[] Views =
    [
        ("main-screen", (_, _) => { }),
        ("main-screen-status-tooltip", (c, _) => c.Hover("TopBar/HealthStatus")),
        ("sector-panel", (c, s) => MainScreenSteps.PressSector(c, s, MainScreenSteps.WorstSector(s).SectorIndex)),
        ("storage-browse", (c, _) => { Press(c, "TopBar/StorageButton"); Press(c, FirstButton(c, "Panels/CommonStoragePanel", "Row")); }),
        ("research-section0", (c, _) => OpenResearch(c, 0)),
        ("research-section1", (c, _) => OpenResearch(c, 1)),
        ("research-section2", (c, _) => OpenResearch(c, 2)),
        ("research-section3", (c, _) => OpenResearch(c, 3)),
        ("research-question", (c, _) => { OpenResearch(c, 0); Press(c, Research + "/ResearchUnitDescriptionPanel/ActionButton"); }),
        ("shop-section0", (c, _) => OpenShop(c, 0)),
        ("shop-section1", (c, _) => OpenShop(c, 1)),
        ("shop-section2", (c, _) => OpenShop(c, 2)),
        ("shop-section3", (c, _) => OpenShop(c, 3)),
        ("shop-unit-pad", (c, _) => { OpenShop(c, 0, describe: false); PressTwice(c, FirstButton(c, ShopContent, "Tile")); }),
        ("coins-window", (c, _) => Press(c, "TopBar/CoinsButton")),
        ("coins-packages", (c, _) => { Press(c, "TopBar/CoinsButton"); Press(c, "Panels/BuyCoinsPanel/StoreCard/StoreButton"); }),
        ("coin-package-question", (c, s) => AskCoinPackage(c, s)),
        ("world-history", (c, _) => Press(c, "TopBar/WorldButton")),
        ("world-timeline", (c, _) => { Press(c, "TopBar/WorldButton"); Press(c, WorldView + "Tab1"); }),
        ("world-end-review", (_, s) => s.PanelsGameManager.TotalGameInfoPanelProporties.OpenThenEndGame()),
        ("legend", (c, _) => Press(c, "TopBar/LegendButton")),
        ("legend-colour-blind", (c, s) => { s.Screen.Colours.Set(true); Press(c, "TopBar/LegendButton"); }),
        ("sound-panel", (c, _) => Press(c, "TopBar/SoundButton")),
        ("feedback-prompt", (c, _) => Press(c, "TopBar/FeedbackButton")),
        ("notice-history", (c, _) => Press(c, "NoticeArea/NoticeHistoryButton")),
        ("pause", (c, _) => Press(c, "TopBar/PauseButton")),
    ];

    /// <summary>
    /// Adds the pictures to the given registry and returns it, so that calls can be chained.
    /// </summary>
    public static ScenarioRegistry RegisterPanels(this ScenarioRegistry registry)
    {
        foreach (string code in new[] { "EN", "RU" })
        {
            // The code picks the game's language while its lower form ends the picture's name, as
            // in "pause-ru".
            string lower = LoadingSceneSteps.Lower(code);
            foreach (var (name, open) in Views)
                registry.Register(new PanelScenario($"{name}-{lower}", code, Minutes, open));
            // Zero minutes skips the play loop in NewGame, so these two show the game at its very
            // start.
            registry.Register(new PanelScenario($"welcome-{lower}", code, 0, (_, s) => s.Welcome.StartDefaultGame()))
                .Register(new PanelScenario($"tutorial-first-hint-{lower}", code, 0, (_, _) => { }, tutorial: true))
                .Register(new FaultPanelScenario(code));
        }
        return registry;
    }
}
