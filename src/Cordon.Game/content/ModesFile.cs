/*
 * Turns the root node of modes.json into a ModeCatalogue: Read takes the limit and the colours
 * itself and has ReadMode build the entries of the list. Each number is held to its own range
 * while it is read. Relations between values, such as an index that equals its position, are left
 * to ModeRules.
 */
using Cordon.Game.Measures;

namespace Cordon.Game.Content;

/// <summary>Reads <c>modes.json</c>: the per-sector limit, the four row colours and the ten mode kinds.</summary>
internal static class ModesFile
{
    public const string Name = "modes.json";

    public static ModeCatalogue Read(ContentNode root)
    {
        root.IsObject();
        var catalogue = new ModeCatalogue
        {
            CanAcceptModeAtSectorAtOneMoment = root.Int("canAcceptModeAtSectorAtOneMoment", ContentRule.AtLeastOne),
            DiactiveModeColor = root.Colour("diactiveModeColor"),
            ActiveModeColor = root.Colour("activeModeColor"),
            AcceptingModeColor = root.Colour("acceptingModeColor"),
            CancelingModeColor = root.Colour("cancelingModeColor"),
            Modes = root.List("modes", ReadMode),
        };
        root.End();
        return catalogue;
    }

    private static ModeDefinition? ReadMode(ContentNode node)
    {
        // An entry that is not an object yields null before any member is asked for.
        if (!node.IsObject())
            return null;
        // One constant drives both the highest level index and the length of the level lists: 4
        // levels give indices 0 to 3 and lists of 4. The words "from 0 to 3" in the two rules are
        // fixed text and must be changed with it.
        const int levels = ContentCounts.ModeLevels;
        var mode = new ModeDefinition
        {
            ModeIndex = node.Int("modeIndex", ContentRule.NonNegative),
            Name = node.Text("name"),
            Description = node.Text("description"),
            Kind = node.Choice<ModeKind>("kind"),
            CurrentLevel = node.Int("currentLevel", new ContentRule(0, levels - 1, false, "a level from 0 to 3")),
            MaxLevel = node.Int("maxLevel", new ContentRule(0, levels - 1, false, "a level from 0 to 3")),
            CompletionTimes = node.IntsOfCount("completionTimes", ContentRule.AtLeastOne, levels),
            FirstModeResultType = node.Choice<MODE_RESULT_TYPE>("firstModeResultType"),
            FirstResultValues = node.Floats("firstResultValues", ContentRule.Percent, levels),
            SecondModeResultType = node.Choice<MODE_RESULT_TYPE>("secondModeResultType"),
            SecondResultValues = node.Floats("secondResultValues", ContentRule.Fraction, levels),
        };
        node.End();
        return mode;
    }
}
