/*
 * Fills the timeline page from the recorded events and turns an event into words and into an
 * action. Refresh calls FillTimeline while that page is chosen; each row takes its line from
 * Describe and its press from Target, which picks one of the two callbacks given to the
 * constructor. Describe and Name also serve the review, so a change to the wording shows on both
 * pages.
 */
using System.Globalization;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.History;

// The timeline: the recorded events, newest first, each with its day; an event about a sector opens the sector, one
// about a research opens the research window at its section.
public sealed partial class WorldHistoryView
{
    private const float EventHeight = 34;

    private void FillTimeline()
    {
        // The list is rebuilt whole on each call, so the old rows must go first or every event
        // would appear again.
        _timeline.Content.ClearChildren();
        IReadOnlyList<HistoryEvent> events = _history.Events;
        _timelineEmpty.Text = Texts[27];
        _timelineEmpty.Active = events.Count == 0;
        string dayCaption = Texts[9];
        // Without a measured width 500 is used: the row is then 488 wide and its text runs from 96
        // to 476.
        float width = _timeline.Rect.Width > 0 ? _timeline.Rect.Width : 500;
        // Walks from the end of the list while the names count up: with three events, index 2
        // becomes "Event0".
        for (int i = events.Count - 1; i >= 0; i--)
        {
            HistoryEvent happened = events[i];
            var row = _timeline.Content.Add(new Button("Event" + (events.Count - 1 - i)) { Color = MainScreenTheme.Inset, CornerRadius = 6 });
            row.At(0, 0, width - 12, EventHeight - 4);
            row.Add(new Label("Day") { FontSize = MainScreenTheme.BodySize - 3, Color = MainScreenTheme.SoftText, Align = TextAlign.Left, ShrinkToFit = true })
                .At(8, 0, 84, EventHeight - 4);
            row.Get<Label>("Day").Text = dayCaption + " " + happened._day.ToString(CultureInfo.InvariantCulture);
            var text = row.Add(new Label("Text") { FontSize = MainScreenTheme.BodySize - 3, Color = MainScreenTheme.Text, Align = TextAlign.Left, ShrinkToFit = true });
            text.At(96, 0, width - 120, EventHeight - 4);
            text.Text = Describe(happened);
            if (Target(happened) is { } open)
                row.OnClick.Add(open);
            else
                row.Interactable = false;
        }
        // Each row was placed at the top, so they are stacked only once all of them exist.
        _timeline.StackRows(4, 6);
        _timeline.Scroll = 0;
    }

    /// <summary>Where pressing an event leads: its sector, or its research's section; null for one that concerns neither.</summary>
    private Action? Target(HistoryEvent happened)
    {
        // The sector is tested first, so an event with a valid sector opens it even when it is
        // about a research.
        if (happened._sector >= 0 && happened._sector < _sectorCount)
        {
            int sector = happened._sector;
            return () => _openSector(sector);
        }
        // The subject test applies to both kinds: a Vaccine event with subject -1 leads nowhere.
        if (happened._kind is HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine && happened._subject >= 0)
        {
            int section = happened._subject;
            return () => _openResearchSection(section);
        }
        return null;
    }

    /// <summary>One line about an event, in the player's language.</summary>
    public string Describe(HistoryEvent happened)
    {
        ArgumentNullException.ThrowIfNull(happened);
        string[] t = Texts;
        var text = _language.MainSceneText;
        string sector = Name(text.sectorsName, happened._sector);
        string amount = happened._amount.ToString("0", CultureInfo.InvariantCulture);
        string item = happened._item.ToString(CultureInfo.InvariantCulture);
        // Vaccine has no case of its own and takes t[21], as does any kind not listed.
        string format = happened._kind switch
        {
            HistoryEventKind.Outbreak => t[11],
            HistoryEventKind.StageChanged => t[12],
            HistoryEventKind.SectorSwitchedOff => t[13],
            HistoryEventKind.MeasureOn => t[14],
            HistoryEventKind.MeasureOff => t[15],
            HistoryEventKind.Delivery => t[16],
            HistoryEventKind.ResearchCompleted => t[17],
            HistoryEventKind.BoostUsed => t[18],
            HistoryEventKind.UnitsBought => t[19],
            HistoryEventKind.BoostsBought => t[20],
            _ => t[21],
        };
        // For research events the name is looked up by _item, while _subject holds the section
        // that Target opens.
        string subject = happened._kind switch
        {
            HistoryEventKind.MeasureOn or HistoryEventKind.MeasureOff => Name(text.modesName, happened._subject),
            HistoryEventKind.Delivery or HistoryEventKind.UnitsBought => Name(text.unitsName, happened._subject),
            HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine => Name(text.researchUnitsName, happened._item),
            HistoryEventKind.BoostUsed or HistoryEventKind.BoostsBought => Name(text.boostsName, happened._subject),
            _ => string.Empty,
        };
        // All four values are passed whatever the kind; a pattern uses {0} subject, {1} sector,
        // {2} amount or {3} item and ignores the rest.
        return string.Format(CultureInfo.InvariantCulture, format, subject, sector, amount, item);
    }

    /// <summary>
    /// An index outside the array gives "?", so an event without a sector can still be described.
    /// </summary>
    private static string Name(string[] names, int index) => index >= 0 && index < names.Length ? names[index] : "?";
}
