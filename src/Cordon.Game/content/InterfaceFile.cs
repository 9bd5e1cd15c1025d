/*
 * Builds the whole InterfaceSettings from the parsed root in one nested expression, where each
 * section of the JSON gets a lambda that reads its members. Sections that describe a fade share
 * ReadFade, so they have the same members and bounds. Each number is read with a ContentRule for
 * its own range only. How the values relate to each other and to other files is checked later by
 * InterfaceRules.
 */
namespace Cordon.Game.Content;

/// <summary>Reads <c>interface.json</c>: panel, notice, tutorial, highlight, sound, feedback, saving and loading-scene settings.</summary>
internal static class InterfaceFile
{
    public const string Name = "interface.json";

    public static InterfaceSettings Read(ContentNode root)
    {
        // The answer is not used, unlike in DifficultiesFile: the sections are read either way,
        // because Read returns one settings record and has no empty result to fall back on.
        root.IsObject();
        // The tutorial's indices get only a lower bound here, since their upper bounds depend on
        // lists from other files; InterfaceRules compares them with those. The two rules built in
        // place include both ends, so windowCount may be 3 or 4 and the autosave period 10 or 3600
        // seconds. Their text repeats the bounds and has to change with them.
        var settings = new InterfaceSettings
        {
            Panels = root.Section("panels", n => new PanelTimings
            {
                TimeDelaySecondsBySecondsOfInformation = n.Float("timeDelaySecondsBySecondsOfInformation", ContentRule.Positive),
                TimeDelaySecondsByMinutesOfInformation = n.Int("timeDelaySecondsByMinutesOfInformation", ContentRule.AtLeastOne),
                NormForDeltaDoubleClickTime = n.Float("normForDeltaDoubleClickTime", ContentRule.Positive),
            }),
            PopUps = root.Section("popUps", n => new PopUpSettings
            {
                Fade = n.Section("fade", ReadFade),
                DelayBeforeShowNextMessageAtPopUpWindow = n.Float("delayBeforeShowNextMessageAtPopUpWindow", ContentRule.NonNegative),
                WindowCount = n.Int("windowCount", new ContentRule(3, 4, false, "3 or 4")),
            }),
            Tutorial = root.Section("tutorial", n => new TutorialSettings
            {
                Fade = n.Section("fade", ReadFade),
                SectorIndex = n.Int("sectorIndex", ContentRule.NonNegative),
                ModeIndex = n.Int("modeIndex", ContentRule.NonNegative),
                BoostIndex = n.Int("boostIndex", ContentRule.NonNegative),
                UnitIndex = n.Int("unitIndex", ContentRule.NonNegative),
                ResearchIndex = n.Int("researchIndex", ContentRule.NonNegative),
            }),
            Highlights = root.Section("highlights", ReadFade),
            Sound = root.Section("sound", n => new SoundSettings
            {
                InfectedAndDiedPercent = n.Numbers("infectedAndDiedPercent", ContentRule.NonNegative),
                SoundPlayDelayAfterChangeVolume = n.Float("soundPlayDelayAfterChangeVolume", ContentRule.NonNegative),
            }),
            Feedback = root.Section("feedback", n => new FeedbackSettings
            {
                HoldTimeToFirstStartFeedbackPanel = n.Float("holdTimeToFirstStartFeedbackPanel", ContentRule.NonNegative),
                PeriodicLaunchNumberWhileNotSetFeedBack = n.Int("periodicLaunchNumberWhileNotSetFeedBack", ContentRule.AtLeastOne),
            }),
            Saving = root.Section("saving", n => new SavingSettings
            {
                AutosavePeriodSeconds = n.Float("autosavePeriodSeconds", new ContentRule(10, 3600, false, "from 10 to 3600 seconds")),
            }),
            LoadingScene = root.Section("loadingScene", n => new LoadingSceneSettings
            {
                DefaultOfGame = n.Flag("defaultOfGame"),
                IsFirstStartApplication = n.Flag("isFirstStartApplication"),
            }),
        };
        // Stays after the last section, so that the root is closed only when its members have been
        // read.
        root.End();
        return settings;
    }

    /// <summary>
    /// Used by the popUps, tutorial and highlights sections, so a member added here is read in all
    /// three. The opacity steps must be above 0, or a fade would never advance, and at most 1, the
    /// full span: a step of 0.25 takes four steps. The two speeds are waits between steps, so a
    /// larger value makes a slower fade.
    /// </summary>
    private static FadeTimings ReadFade(ContentNode n) => new()
    {
        ShowMessageTimeSeconds = n.Float("showMessageTimeSeconds", ContentRule.NonNegative),
        IncreasingPanelAlphaSpeed = n.Float("increasingPanelAlphaSpeed", ContentRule.Positive),
        DecreasingPanelAlphaSpeed = n.Float("decreasingPanelAlphaSpeed", ContentRule.Positive),
        IncreasingPanelAlphaDegree = n.Float("increasingPanelAlphaDegree", ContentRule.PositiveFraction),
        DecreasePanelAlphaDegree = n.Float("decreasePanelAlphaDegree", ContentRule.PositiveFraction),
    };
}
