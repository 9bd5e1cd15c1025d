/*
 * Reads the result texts and values of ready copies, varying the content, the current level and
 * the kind's available level. The sign depends on whether a value is the first result (benefit) or
 * the second (cost), and a coefficient is written as a percentage. Levels outside the four
 * configured ones yield empty texts and zeros, and the last test carries such a level through a
 * real activation.
 */
using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Measures;

/// <summary>The result texts a mode row shows, and the values of levels a mode does not have.</summary>
public sealed class ModeTextTests
{
    /// <summary>
    /// The same type and value serve as benefit and cost, so only the role can flip the sign:
    /// lowering the risk is the benefit and reads "- 5%", while as a cost it reads "+ 5%". A
    /// coefficient of 0.2 is multiplied by 100 to read 20%. The undefined type 9 gives empty texts.
    /// </summary>
    [Theory]
    [InlineData(MODE_RESULT_TYPE.CHANGE_INFECTION_RISK, 5f, "- 5%", "+ 5%")]
    [InlineData(MODE_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION, 2.5f, "+ 2.5%", "- 2.5%")]
    [InlineData(MODE_RESULT_TYPE.CHANGE_COINS, 0.2f, "+ 20%", "- 20%")]
    [InlineData(MODE_RESULT_TYPE.CHANGE_COINS, 0.07f, "+ 7%", "- 7%")]
    [InlineData((MODE_RESULT_TYPE)9, 5f, "", "")]
    public void Each_result_is_signed_by_its_role_and_type_and_coefficients_read_as_percent(MODE_RESULT_TYPE type, float value, string benefit, string cost)
    {
        ModeDefinition shipped = ModeGame.Configured(0);
        // All four levels get the same value, so the expected text does not depend on the level.
        ModeDefinition odd = shipped with
        {
            FirstModeResultType = type, SecondModeResultType = type,
            FirstResultValues = [value, value, value, value], SecondResultValues = [value, value, value, value],
        };
        GameContent content = TestContent.Shipped with
        {
            Modes = TestContent.Shipped.Modes with { Modes = [odd, .. TestContent.Shipped.Modes.Modes.Skip(1)] },
        };
        var game = ModeGame.NewGame(content);
        Mode mode = game.Pool(0);

        Assert.Equal((benefit, cost), (mode.GetCurrentFirstResultText(), mode.GetCurrentSecondResultText()));
        // The error must be logged for the undefined type and must be absent for the known ones.
        bool known = Enum.IsDefined(type);
        Assert.Equal(!known, game.Game.Log.Errors.Contains("Not set RESULT MODE TYPE for Mode: " + shipped.Name));
    }

    [Fact]
    public void Texts_follow_the_current_level_the_kinds_available_level_and_the_level_a_research_step_grants()
    {
        var game = ModeGame.NewGame();
        Mode mode = game.Pool(ModeGame.RecoveryKind); // benefits 6, 9, 12, 15; costs 0.05, 0.07, 0.09, 0.11
        game.Modes.IncreaseModeLevel(ModeGame.RecoveryKind);
        game.Modes.IncreaseModeLevel(ModeGame.RecoveryKind);

        // Two research steps raise the available level to 2 and leave the current level at 0, so
        // the two sets of texts differ.
        Assert.Equal(("+ 6%", "- 5%"), (mode.GetCurrentFirstResultText(), mode.GetCurrentSecondResultText()));
        Assert.Equal(("+ 12%", "- 9%"), (mode.GetAvailableFirstResultText(), mode.GetAvailableSecondResultText()));
        Assert.Equal(ModeGame.Configured(ModeGame.RecoveryKind).CompletionTimes[2], mode.GetAvailableModeCompletionTime());
        // The argument is the level before the research step, and the text is that of the next
        // level: 0 gives level 1's 9%, and 2 gives level 3's 15%. Both -1 and 3 give an empty
        // text, the latter because there is no level 4.
        string[] research = [.. Enumerable.Range(-1, 5).Select(mode.GetCurrentFirstResultText)];
        Assert.Equal(["", "+ 9%", "+ 12%", "+ 15%", ""], research);
        Assert.Equal("- 11%", mode.GetCurrentSecondResultText(2));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_level_outside_the_four_has_no_time_no_value_and_no_text(int level)
    {
        var game = ModeGame.NewGame();
        Mode mode = game.Pool(ModeGame.RiskKind);
        mode.CurrentLevel = level;

        Assert.Equal((0, 0f, 0f), (mode.GetCompletionTime(), mode.GetCurrentFirstResultValue(), mode.GetCurrentSecondResultValue()));
        Assert.Equal(("", ""), (mode.GetCurrentFirstResultText(), mode.GetCurrentSecondResultText()));

        game.Open(game.Sector(0));
        mode.CurrentLevel = level; // the row gives a ready copy its kind's level when it shows it
        game.SwitchByRow(ModeGame.RiskKind);
        Assert.Same(mode, Assert.Single(game.Sector(0).modes));
        // A completion time of 0 starts no countdown, yet the mode is already in the sector's
        // list.
        Assert.False(mode.IsAtProgressing);
        // The row still waits for its first step before it makes the mode active, so that delay
        // has to pass.
        game.Game.Advance(Cordon.Game.Measures.ModePanel.FirstStepDelaySeconds + 0.5);
        Assert.Equal(CURRENT_MODE_STATE.ACTIVE, mode.CurrentModeState);
        Assert.Equal(0, game.Sector(0).CurrentConstantIRReductionFactors);
    }
}
