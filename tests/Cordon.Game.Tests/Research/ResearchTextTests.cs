/*
 * Checks the short price form against fixed amounts, and the texts of research in a new game
 * against the language texts and the mode list. In the cases here a description comes from a text
 * group up to research 44 and from a mode from 45 on.
 */
using Cordon.Game.Research;
using Cordon.Game.Startup;

namespace Cordon.Game.Tests.Research;

/// <summary>What a research shows of itself: its price in the short form, its name and its description.</summary>
public sealed class ResearchTextTests
{
    [Theory]
    [InlineData(0, " ")]
    [InlineData(950, " 950")]
    [InlineData(12500, "12 500")]
    [InlineData(999999, "999 999")]
    [InlineData(1500000, "1.5 M")]
    [InlineData(2000000, "2 M")]
    [InlineData(1999999, "1.9 M")]
    [InlineData(999999999, "999.9 M")]
    [InlineData(2147483647, "2.1 B")]
    public void A_price_is_written_in_full_up_to_six_digits_then_in_truncated_millions_and_billions(int price, string expected)
    {
        // The decimal is cut, not rounded, and dropped when zero: 1999999 gives 1.9 M and 2000000
        // gives 2 M. Zero leaves only the separating space.
        var text = new MainSceneLang { moneyShortName = ["M", "B"] };
        Assert.Equal(expected, ShortPriceText.Format(price, text, GameNumbers.English));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(28, 0)]
    [InlineData(29, 1)]
    [InlineData(38, 1)]
    [InlineData(39, 2)]
    [InlineData(44, 2)]
    public void A_description_comes_from_the_group_of_its_index(int researchIndex, int group)
    {
        // The cases sit on both sides of each border: group 0 ends at 28, group 1 at 38.
        var game = ResearchGame.NewGame();
        MainSceneLang text = game.Manager.MainSceneLanguageSystemProporties.MainSceneText;
        ResearchUnit unit = game.Unit(researchIndex);

        Assert.Equal(text.researchUnitsDescription[group], unit.Description);
        Assert.Equal(text.researchUnitsName[researchIndex], unit.Name);
        Assert.Equal(ShortPriceText.Format(unit.ResearchPrice, text, GameNumbers.English), unit.ResearchPriceTxt);
    }

    [Theory]
    [InlineData(45, 0)]
    [InlineData(55, 3)]
    [InlineData(58, 3)]
    [InlineData(79, 9)]
    public void From_the_first_mode_research_on_the_description_is_that_of_the_mode_at_the_effect_value(int researchIndex, int mode)
    {
        var game = ResearchGame.NewGame();
        // Research 55 and 58 share mode 3, so the index alone does not give the mode.
        Assert.Equal(game.Game.Host.MainScene.ModeManager.modesDynamicList[mode].Description, game.Unit(researchIndex).Description);
        Assert.NotEqual("", game.Unit(researchIndex).Description);
    }
}
