/*
 * Checks the tuning values that the loader lists and the overrides that can replace numbers at
 * load time. Overrides go in as a dictionary from key to number and pass the same kind of checks
 * as the files, so a bad one ends in a ContentException. The last test stands apart and works on a
 * CoefficientLine built by hand.
 */
using Cordon.Game.Content;

namespace Cordon.Game.Tests.Content;

public sealed class TuningOverrideTests
{
    /// <summary>
    /// A key is the file name, a colon and the path of the value inside that file.
    /// </summary>
    private const string DayKey = "simulation.json:$.gameDayTimeSeconds";
    private const string SwitchKey = "simulation.json:$.uninfectedByAbsoluteRisk";

    [Fact]
    public void Every_tuning_value_lists_its_default_and_range_and_overrides_replace_any_number_in_use()
    {
        GameContent shipped = ContentLoader.Load(ContentLoader.ShippedFolder);
        TunableValue day = Assert.Single(shipped.Tunables, t => t.Key == DayKey);
        Assert.Equal((day.Default, day.Min, day.Max), (30, 10, 120));
        Assert.All(shipped.Tunables, t => Assert.InRange(t.Value, t.Min, t.Max));
        Assert.All(shipped.Tunables, t => Assert.False(string.IsNullOrWhiteSpace(t.Doc), t.Key + " has no doc"));

        // The second key is no entry with a tuning range but a plain number deep in a list, which
        // can be replaced as well. The switch is given as 0 because overrides carry numbers only.
        GameContent varied = ContentLoader.Load(ContentLoader.ShippedFolder, new Dictionary<string, double>
        {
            [DayKey] = 45,
            ["modes.json:$.modes[5].firstResultValues[3]"] = 30,
            [SwitchKey] = 0,
        });

        Assert.Equal(45f, varied.Simulation.GameDayTimeSeconds);
        Assert.Equal(30f, varied.Modes.Modes[5].FirstResultValues[3]);
        // The first content is still true after the second load, so overrides stay with the
        // content they were loaded into.
        Assert.Equal((true, false), (shipped.Simulation.UninfectedByAbsoluteRisk, varied.Simulation.UninfectedByAbsoluteRisk));
        TunableValue overridden = Assert.Single(varied.Tunables, t => t.Key == DayKey);
        Assert.Equal((overridden.Default, overridden.Value), (30, 45));
    }

    /// <summary>
    /// A key that matches nothing belongs to no file, so its error is filed under "overrides".
    /// </summary>
    [Theory]
    [InlineData(DayKey, 500, "simulation.json: $.gameDayTimeSeconds: the override 500 lies outside the tuning range 10 to 120")]
    [InlineData("simulation.json:$.noSuchValue", 1, "overrides: simulation.json:$.noSuchValue: no number of the content has this key")]
    [InlineData(SwitchKey, 2, "simulation.json: $.uninfectedByAbsoluteRisk: the override 2 is not a switch: 0 is false, 1 true")]
    [InlineData("modes.json:$.modes[3].completionTimes[1]", 0, "modes.json: $.modes[3].completionTimes[1]: 0 breaks the rule: the value must be 1 or more")]
    public void An_override_outside_its_range_or_its_rule_or_of_no_number_is_refused(string key, double value, string expected)
    {
        ContentException e = Assert.Throws<ContentException>(() =>
            ContentLoader.Load(ContentLoader.ShippedFolder, new Dictionary<string, double> { [key] = value }));

        Assert.Equal(expected, Assert.Single(e.Errors).ToString());
    }

    [Fact]
    public void A_coefficient_line_gives_its_configured_values_at_its_points_and_extrapolates_beyond_them()
    {
        // The coefficient falls as the amount grows: from 1.5 at 1,000 to 0.5 at 11,000, or 0.0001
        // per unit. Nothing is clamped, so 0 gives 1.5 + 0.1 = 1.6 and 21,000 gives 0.5 - 1 =
        // -0.5.
        var line = new CoefficientLine { MinAmount = 1_000, MaxAmount = 11_000, MinCoefficient = 0.5f, MaxCoefficient = 1.5f };

        Assert.Equal(0.5, line.Evaluate(11_000), 6);
        Assert.Equal(1.5, line.Evaluate(1_000), 6);
        Assert.Equal(1.6, line.Evaluate(0), 6);
        Assert.Equal(-0.5, line.Evaluate(21_000), 6);
    }
}
