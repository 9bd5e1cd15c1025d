/*
 * Registers the boosts scenarios, each a name, a language and a view for BoostsScenario to set up.
 * Three views are taken in each of three languages and two more in English and Russian only,
 * thirteen in all.
 */
namespace Cordon.Shots.Scenarios;

/// <summary>The boosts' pictures: the picker over a running research and over a measure row, the shop's boosts and their amount picker.</summary>
internal static class BoostsCatalog
{
    public static ScenarioRegistry RegisterBoosts(this ScenarioRegistry registry)
    {
        foreach (string code in new[] { "EN", "RU", "DE" })
        {
            // The lowered code ends the name, so "EN" gives "boosts-research-en", while the
            // scenario itself gets the code unchanged.
            string lower = LoadingSceneSteps.Lower(code);
            registry
                .Register(new BoostsScenario($"boosts-research-{lower}", code, BoostsScenario.View.ResearchPicker))
                .Register(new BoostsScenario($"boosts-shop-{lower}", code, BoostsScenario.View.ShopDescription))
                .Register(new BoostsScenario($"boosts-shop-picker-{lower}", code, BoostsScenario.View.ShopPicker));
        }
        // Here the English names carry no language suffix.
        return registry
            .Register(new BoostsScenario("boosts-research-strip", "EN", BoostsScenario.View.ResearchStrip))
            .Register(new BoostsScenario("boosts-research-strip-ru", "RU", BoostsScenario.View.ResearchStrip))
            .Register(new BoostsScenario("boosts-mode", "EN", BoostsScenario.View.ModePicker))
            .Register(new BoostsScenario("boosts-mode-ru", "RU", BoostsScenario.View.ModePicker));
    }
}
