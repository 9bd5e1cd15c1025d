namespace Cordon.Game.Startup;

using TextKey =
    (string Key, int Count, System.Func<MainSceneLang, string[]> Get, System.Action<MainSceneLang, string[]> Set);

/// <summary>
/// The main scene's text table: every text the main scene shows, one string array per key, read by position.
/// A fresh record holds every key with its full number of entries, all empty, so a panel filled before any
/// language was loaded shows blank labels instead of failing.
/// </summary>
/// <remarks>
/// The JSON files under "MainSceneLanguages/" carry exactly these keys. Where the game joins an entry to a
/// name or a number without a separator, the entry carries its own spaces and punctuation. <see cref="Keys"/>
/// lists the keys in declaration order with their entry counts and accessors, so the loader and the tests can
/// fill and check a record by key without reflection.
/// </remarks>
public sealed class MainSceneLang
{
    /// <summary>Entry i: the name of sector i.</summary>
    public string[] sectorsName { get; set; } = Blank(13);

    /// <summary>Fixed captions of the sector panel: [0] measures, [1] population, [2] supplies, [3] active measures,
    /// [4] add-supplies button, [5] switched-off sector, [6] supply kinds.</summary>
    public string[] sectorPanelTables { get; set; } = Blank(7);

    /// <summary>Entry i: the name of mode (measure) kind i.</summary>
    public string[] modesName { get; set; } = Blank(10);

    /// <summary>Entry i: the description of mode kind i.</summary>
    public string[] modesDescription { get; set; } = Blank(10);

    /// <summary>[0] the notice shown when a sector already runs as many measures as it may.</summary>
    public string[] modeInformation { get; set; } = Blank(1);

    /// <summary>Entry i: the name of unit kind i (protective means first, then medicine).</summary>
    public string[] unitsName { get; set; } = Blank(24);

    /// <summary>[0] the description of protective-means units, [1] of medicine units.</summary>
    public string[] unitsDescription { get; set; } = Blank(2);

    /// <summary>[0] the notice that a sector storage can take no more supplies; [1] the start of the remove-unit
    /// question (followed by " : ", the unit's name and " ?").</summary>
    public string[] unitsCommon { get; set; } = Blank(2);

    /// <summary>Entry i: the name of boost i.</summary>
    public string[] boostsName { get; set; } = Blank(3);

    /// <summary>Entry i: the description of boost i.</summary>
    public string[] boostsDescription { get; set; } = Blank(3);

    /// <summary>Boost picker: [0] title, [1] label of the button that leads to the shop.</summary>
    public string[] commonBoostsPanel { get; set; } = Blank(2);

    /// <summary>[0] the maximum label of boost buttons and boost tiles.</summary>
    public string[] boostShopPanel { get; set; } = Blank(1);

    /// <summary>[0] the title of the research window.</summary>
    public string[] researchCommon { get; set; } = Blank(1);

    /// <summary>Entry i: the name of research unit i.</summary>
    public string[] researchUnitsName { get; set; } = Blank(80);

    /// <summary>Descriptions of research units by index group: [0] up to 28, [1] 29 to 38, [2] 39 to 44 (mode research
    /// shows its mode's description).</summary>
    public string[] researchUnitsDescription { get; set; } = Blank(3);

    /// <summary>Entry i: the name of research sequence i.</summary>
    public string[] researchSequencesName { get; set; } = Blank(22);

    /// <summary>Entry i: the caption of section i of the research window (vaccine, protection, common, measures).</summary>
    public string[] researchSectionsName { get; set; } = Blank(4);

    /// <summary>[0] kept for the information panel; not shown at present.</summary>
    public string[] researchTextAtInformationPanel { get; set; } = Blank(1);

    /// <summary>Time suffixes: [0] after a minutes:seconds display, [1] after an hours:minutes display, [2] seconds
    /// (spare). Each carries its own leading space, as the countdowns append it directly.</summary>
    public string[] timeUnits { get; set; } = Blank(3);

    /// <summary>[0] activate-measure question, [1] end-measure question (each followed by " : " and the measure's
    /// name); [2] upgrade question, [3] start of the upgrade time line (followed directly by the time).</summary>
    public string[] confirmationTextMode { get; set; } = Blank(4);

    /// <summary>[0] the start-research question, followed directly by the research's name and " ?".</summary>
    public string[] confirmationTextResearch { get; set; } = Blank(1);

    /// <summary>Amount pickers: [0] amount below the minimum, [1] amount at the maximum, [2] caption of the largest
    /// amount.</summary>
    public string[] confirmationTextStore { get; set; } = Blank(3);

    /// <summary>[0] the change-language question.</summary>
    public string[] confirmationTextChangeLanguage { get; set; } = Blank(1);

    /// <summary>[0] the title of the shop; [1] to [4] its section tabs: protective means, medicine, boosts, coins.</summary>
    public string[] shopTables { get; set; } = Blank(5);

    /// <summary>Short suffixes of large amounts: [0] millions, [1] billions (written after the number and a
    /// space).</summary>
    public string[] moneyShortName { get; set; } = Blank(2);

    /// <summary>Coin package question: [0] + " " + package name + " " + [1].</summary>
    public string[] confirmationShopPanel { get; set; } = Blank(2);

    /// <summary>[0] the notice that a coin package would pass the coin limit.</summary>
    public string[] coinsBuyInfo { get; set; } = Blank(1);

    /// <summary>[0] maximum label of unit panels; [1] sector panel name prefix (followed directly by the name); [2] not
    /// enough coins for a research; [3] OK and [4] Cancel of every dialog; [5] loading cover text.</summary>
    public string[] commonTables { get; set; } = Blank(6);

    /// <summary>World summary: [0] title, [1] day caption, [2] facts caption, [3] requirements caption, [4] replay
    /// label after a win, [5] replay label otherwise, [6] required share caption (followed by " ", the percent and "
    /// %"), [7] replay question during play, [8] win title, [9] game-over title, [10] replay question after a loss,
    /// [11] after a win.</summary>
    public string[] totalGameInfoPanel { get; set; } = Blank(14);

    /// <summary>[0] the question asking for a store rating.</summary>
    public string[] feedbackPanel { get; set; } = Blank(1);

    /// <summary>[0] the notice after the rating prompt was declined.</summary>
    public string[] feedbackInformationPanel { get; set; } = Blank(1);

    /// <summary>Notices, joined to their values without separators: [0] + research name + [1] research done; [2] +
    /// sector name infection reached a sector; [3] + day number; [4] follow button; [5] end button of the tutorial
    /// windows; [6]..[13] + sector name at 5, 10, 15, 30, 50, 70, 90 and 100 % dead.</summary>
    public string[] popUpWindow { get; set; } = Blank(14);

    /// <summary>Legend: [0] title, [1] caption of the keyboard keys; then for each of five keys (or groups of keys) its
    /// name and what it does: [2], [3] Escape; [4], [5] Enter; [6], [7] Tab, Shift+Tab and the arrows; [8], [9] the
    /// number keys of the research window; [10], [11] full screen.</summary>
    public string[] legendPanelTables { get; set; } = Blank(12);

    /// <summary>Entry i: the text of legend icon i (healthy, infected, victims, recovered, infection risk, recovery
    /// degree, coins, advert, common storage, shop, research, world, legend, sound, feedback, language, tutorial,
    /// time).</summary>
    public string[] legendDescriptions { get; set; } = Blank(18);

    /// <summary>Tutorial texts by step; [0] the welcome message of a new game; [41], [42] the start- and end-tutorial
    /// questions.</summary>
    public string[] hintsText { get; set; } = Blank(45);

    /// <summary>Sound panel: [0] music, [1] sound effects.</summary>
    public string[] soundPanelText { get; set; } = Blank(2);

    /// <summary>[0] the title of the common storage.</summary>
    public string[] commonStorageText { get; set; } = Blank(1);

    /// <summary>Coins window: [0] shop button, [1] advert button, [2] title.</summary>
    public string[] buyCoinsPanel { get; set; } = Blank(3);

    /// <summary>[0] advert skipped, [1] advert failed to show.</summary>
    public string[] adversiting { get; set; } = Blank(2);

    /// <summary>[0] coin purchase failed.</summary>
    public string[] purchasing { get; set; } = Blank(1);

    /// <summary>[0] the notice that a save could not be written and is tried again at the next save.</summary>
    public string[] saving { get; set; } = Blank(1);

    /// <summary>[0] the question asked before the game quits.</summary>
    public string[] quitting { get; set; } = Blank(1);

    /// <summary>The world summary's story: [0]..[2] the tabs chart, timeline, review; [3] the world in the list of
    /// sectors; [4]..[7] healthy, infected, dead, recovered; [8] the victory threshold (followed by " ", the percent
    /// and "%"); [9] day caption; [10] no day recorded yet; [11]..[21] the events, with {0} the measure, unit, research
    /// or boost, {1} the sector, {2} the amount, {3} the count: outbreak, stage, sector off, measure on, measure off,
    /// delivery, research, boost used, units bought, boosts bought, vaccine; [22] alive share caption; [23] a tenth {0}
    /// and its day {1}; [24] sectors fallen caption; [25] turning points caption; [26] totals {0} measures, {1}
    /// deliveries, {2} research, {3} coins; [27] no event yet; [28] alive line; [29] none; [30] sector {0} and day {1}.</summary>
    public string[] gameHistory { get; set; } = Blank(31);

    /// <summary>Pause: [0] the veil's title, [1] the resume button, [2] the hint under it; [3] the pause button's caption.</summary>
    public string[] pausing { get; set; } = Blank(4);

    /// <summary>Tooltips: [0] more-coins button, [1] save button, [2] close buttons, [3] notice history button,
    /// [4] the day ({0} day, {1} time to the next), [5] the world's health ({0} share, {1} target),
    /// [6] the vaccine ({0} steps done, {1} steps in all), [7] the coin balance.</summary>
    public string[] tooltips { get; set; } = Blank(8);

    /// <summary>The top bar's status strip: [0] before the day number, [1] before the target share, [2] the vaccine's caption.</summary>
    public string[] statusStrip { get; set; } = Blank(3);

    /// <summary>A sector's tooltip on the map: [0] infected, [1] deaths, [2] infection risk, [3] measures in force,
    /// [4] no measure, [5] switched-off sector.</summary>
    public string[] mapTooltip { get; set; } = Blank(6);

    /// <summary>The notice history: [0] title, [1] shown while it is empty.</summary>
    public string[] noticeHistory { get; set; } = Blank(2);

    /// <summary>Sector notices with a detail ({0} the measure or supply, {1} the sector): [0] a measure in force,
    /// [1] a measure ended, [2] a supply run out.</summary>
    public string[] noticesMore { get; set; } = Blank(3);

    /// <summary>Description boxes of tiles that act on a second press: [0] hint and [1] button of research, [2] and
    /// [3] of delivery from the central storage, [4] and [5] of the shop.</summary>
    public string[] actionHints { get; set; } = Blank(6);

    /// <summary>The legend's map colours: [0] heading, [1] healthy, [2] damage, [3] alarm flash, [4] place flash,
    /// [5] risk bar, [6] the sound panel's colour-blind switch.</summary>
    public string[] mapLegend { get; set; } = Blank(7);

    /// <summary>Every key of the table in declaration order, with its entry count and accessors.</summary>
    public static IReadOnlyList<TextKey> Keys { get; } =
    [
        ("sectorsName", 13, t => t.sectorsName, (t, v) => t.sectorsName = v),
        ("sectorPanelTables", 7, t => t.sectorPanelTables, (t, v) => t.sectorPanelTables = v),
        ("modesName", 10, t => t.modesName, (t, v) => t.modesName = v),
        ("modesDescription", 10, t => t.modesDescription, (t, v) => t.modesDescription = v),
        ("modeInformation", 1, t => t.modeInformation, (t, v) => t.modeInformation = v),
        ("unitsName", 24, t => t.unitsName, (t, v) => t.unitsName = v),
        ("unitsDescription", 2, t => t.unitsDescription, (t, v) => t.unitsDescription = v),
        ("unitsCommon", 2, t => t.unitsCommon, (t, v) => t.unitsCommon = v),
        ("boostsName", 3, t => t.boostsName, (t, v) => t.boostsName = v),
        ("boostsDescription", 3, t => t.boostsDescription, (t, v) => t.boostsDescription = v),
        ("commonBoostsPanel", 2, t => t.commonBoostsPanel, (t, v) => t.commonBoostsPanel = v),
        ("boostShopPanel", 1, t => t.boostShopPanel, (t, v) => t.boostShopPanel = v),
        ("researchCommon", 1, t => t.researchCommon, (t, v) => t.researchCommon = v),
        ("researchUnitsName", 80, t => t.researchUnitsName, (t, v) => t.researchUnitsName = v),
        ("researchUnitsDescription", 3, t => t.researchUnitsDescription, (t, v) => t.researchUnitsDescription = v),
        ("researchSequencesName", 22, t => t.researchSequencesName, (t, v) => t.researchSequencesName = v),
        ("researchSectionsName", 4, t => t.researchSectionsName, (t, v) => t.researchSectionsName = v),
        ("researchTextAtInformationPanel", 1,
            t => t.researchTextAtInformationPanel, (t, v) => t.researchTextAtInformationPanel = v),
        ("timeUnits", 3, t => t.timeUnits, (t, v) => t.timeUnits = v),
        ("confirmationTextMode", 4, t => t.confirmationTextMode, (t, v) => t.confirmationTextMode = v),
        ("confirmationTextResearch", 1, t => t.confirmationTextResearch, (t, v) => t.confirmationTextResearch = v),
        ("confirmationTextStore", 3, t => t.confirmationTextStore, (t, v) => t.confirmationTextStore = v),
        ("confirmationTextChangeLanguage", 1,
            t => t.confirmationTextChangeLanguage, (t, v) => t.confirmationTextChangeLanguage = v),
        ("shopTables", 5, t => t.shopTables, (t, v) => t.shopTables = v),
        ("moneyShortName", 2, t => t.moneyShortName, (t, v) => t.moneyShortName = v),
        ("confirmationShopPanel", 2, t => t.confirmationShopPanel, (t, v) => t.confirmationShopPanel = v),
        ("coinsBuyInfo", 1, t => t.coinsBuyInfo, (t, v) => t.coinsBuyInfo = v),
        ("commonTables", 6, t => t.commonTables, (t, v) => t.commonTables = v),
        ("totalGameInfoPanel", 14, t => t.totalGameInfoPanel, (t, v) => t.totalGameInfoPanel = v),
        ("feedbackPanel", 1, t => t.feedbackPanel, (t, v) => t.feedbackPanel = v),
        ("feedbackInformationPanel", 1, t => t.feedbackInformationPanel, (t, v) => t.feedbackInformationPanel = v),
        ("popUpWindow", 14, t => t.popUpWindow, (t, v) => t.popUpWindow = v),
        ("legendPanelTables", 12, t => t.legendPanelTables, (t, v) => t.legendPanelTables = v),
        ("legendDescriptions", 18, t => t.legendDescriptions, (t, v) => t.legendDescriptions = v),
        ("hintsText", 45, t => t.hintsText, (t, v) => t.hintsText = v),
        ("soundPanelText", 2, t => t.soundPanelText, (t, v) => t.soundPanelText = v),
        ("commonStorageText", 1, t => t.commonStorageText, (t, v) => t.commonStorageText = v),
        ("buyCoinsPanel", 3, t => t.buyCoinsPanel, (t, v) => t.buyCoinsPanel = v),
        ("adversiting", 2, t => t.adversiting, (t, v) => t.adversiting = v),
        ("purchasing", 1, t => t.purchasing, (t, v) => t.purchasing = v),
        ("saving", 1, t => t.saving, (t, v) => t.saving = v),
        ("quitting", 1, t => t.quitting, (t, v) => t.quitting = v),
        ("gameHistory", 31, t => t.gameHistory, (t, v) => t.gameHistory = v),
        ("pausing", 4, t => t.pausing, (t, v) => t.pausing = v),
        ("tooltips", 8, t => t.tooltips, (t, v) => t.tooltips = v),
        ("statusStrip", 3, t => t.statusStrip, (t, v) => t.statusStrip = v),
        ("mapTooltip", 6, t => t.mapTooltip, (t, v) => t.mapTooltip = v),
        ("noticeHistory", 2, t => t.noticeHistory, (t, v) => t.noticeHistory = v),
        ("noticesMore", 3, t => t.noticesMore, (t, v) => t.noticesMore = v),
        ("actionHints", 6, t => t.actionHints, (t, v) => t.actionHints = v),
        ("mapLegend", 7, t => t.mapLegend, (t, v) => t.mapLegend = v),
    ];

    private static string[] Blank(int count)
    {
        var entries = new string[count];
        Array.Fill(entries, string.Empty);
        return entries;
    }
}
