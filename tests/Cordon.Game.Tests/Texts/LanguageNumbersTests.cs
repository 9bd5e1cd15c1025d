/*
 * Checks that numbers take their decimal separator and percent spacing from the game's language.
 * One test hands a language's GameNumbers straight to the panel formatters; the other plays a
 * headless game in that language and reads the finished labels of two panels. Together they cover
 * the formatting itself and the way the language reaches it through a started game.
 */
using System.Text.RegularExpressions;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Texts;

/// <summary>Decimals and percent signs as each language writes them, never as the machine's culture would.</summary>
public sealed class LanguageNumbersTests
{
    [Theory]
    [InlineData("EN", "12.5%", "   2 (0.2%)", "0.25", "1.5 M", "2.1 B", "  0 (0%)")]
    [InlineData("DE", "12,5\u00A0%", "   2 (0,2\u00A0%)", "0,25", "1,5 M", "2,1 B", "  0 (0\u00A0%)")]
    [InlineData("FR", "12,5\u00A0%", "   2 (0,2\u00A0%)", "0,25", "1,5 M", "2,1 B", "  0 (0\u00A0%)")]
    [InlineData("ES", "12,5\u00A0%", "   2 (0,2\u00A0%)", "0,25", "1,5 M", "2,1 B", "  0 (0\u00A0%)")]
    [InlineData("PT", "12,5%", "   2 (0,2%)", "0,25", "1,5 M", "2,1 B", "  0 (0%)")]
    [InlineData("RU", "12,5\u00A0%", "   2 (0,2\u00A0%)", "0,25", "1,5 M", "2,1 B", "  0 (0\u00A0%)")]
    public void Every_decimal_uses_the_language_separator_and_percent_spacing(string language, string risk, string infected,
        string profit, string price, string amount, string nobody)
    {
        GameNumbers numbers = GameNumbers.For(language);
        var text = new MainSceneLang { moneyShortName = ["M", "B"] };

        Assert.Equal(risk, SectorPanelFormat.Percent(12.5f, numbers));
        // 2 of 1000 people are 0.2%, small enough that a share rounded to whole percents would
        // show up as wrong.
        Assert.Equal(infected, SectorPanelFormat.Infected(2, 1000, numbers));
        Assert.Equal(profit, SectorPanelFormat.Profit(0.25, numbers));
        Assert.Equal(price, ShortPriceText.Format(1_500_000, text, numbers));
        // The largest int, 2,147,483,647, is about 2.147 thousand million: it takes the second
        // suffix and one decimal, 2.1 B.
        Assert.Equal(amount, StoragePanelFormat.Amount(2_147_483_647, ["M", "B"], numbers));
        // With both figures zero the text must still read 0%, not the result of a division by
        // zero.
        Assert.Equal(nobody, TotalGameInfoPanelFormat.People(0, 0, numbers));
    }

    /// <summary>
    /// The risk after a minute of play is not fixed, so a pattern checks its form: in English 3%
    /// and 3.4% match, while 3,4% does not.
    /// </summary>
    [Theory]
    [InlineData("EN", "70%", @"^\d+(\.\d)?%$")]
    [InlineData("DE", "70\u00A0%", @"^\d+(,\d)?\u00A0%$")]
    [InlineData("RU", "70\u00A0%", @"^\d+(,\d)?\u00A0%$")]
    [InlineData("PT", "70%", @"^\d+(,\d)?%$")]
    public void The_panels_of_a_running_game_write_numbers_in_its_language(string language, string target, string riskPattern)
    {
        var game = new HeadlessGame(HeadlessServices.InMemory(3), TestContent.Shipped);
        game.StartNewGame(GAME_DIFFICULTY.MIDDLE, language: language);
        game.Advance(60);
        UiRoot ui = game.MainScene.Ui;

        ui.Click(game.MainScene.Screen.Map.PointOn(game.Sectors.MaxBy(s => s.PopulationInfectionRisk)!.SectorIndex));
        game.Advance(0.5);
        string risk = ui.Root.Get<Label>("Panels/SectorPanel/InfectionRiskBox/InfectionRiskText").Text;
        Assert.Matches(riskPattern, risk);

        game.MainScene.PanelsGameManager.OpenTotalGameInfoPanel();
        game.Advance(0.5);
        // The space in front makes the target a whole figure: " 70%" does not match a text that
        // ends in "170%".
        Assert.EndsWith(" " + target, ui.Root.Get<Label>("Panels/TotalGameInfoPanel/AliveRequirementRow/AlivePopulationRequirestPercentTxt").Text);
    }
}
