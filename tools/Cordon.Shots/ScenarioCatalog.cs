/*
 * Builds the full list of scenarios by chaining registrations on one new registry. The order here
 * is the order in which they are listed and, when none is named, drawn. A name used twice throws
 * while the chain runs, before any picture is drawn.
 */
using Cordon.Shots.Scenarios;

namespace Cordon.Shots;

/// <summary>Every scenario the tool knows. A new scene adds its scenario classes here, one line each.</summary>
public static class ScenarioCatalog
{
    public static ScenarioRegistry Create() => new ScenarioRegistry()
        .Register(new PlaceholderScenario("placeholder", 1280, 720))
        .Register(new PlaceholderScenario("placeholder-1080", 1920, 1080))
        .Register(new PlaceholderScenario("placeholder-4x3", 1024, 768))
        .Register(new PlaceholderScenario("placeholder-pressed", 1280, 720, holdButton: true))
        .RegisterLoadingScene()
        .RegisterMainScreen()
        .RegisterNotices()
        .RegisterModePanel()
        .RegisterStoragePanels()
        .RegisterResearchPanel()
        .RegisterWorldPanel()
        .RegisterBoosts()
        .RegisterPanels()
        .Register(new UnitIconsScenario());
}
