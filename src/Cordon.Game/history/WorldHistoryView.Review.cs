/*
 * Builds the text of the review page as one string, which Refresh puts into the review label.
 * EndGameReview works out the lists from the history, the language's text array supplies headings
 * and patterns, and the sector names and event lines come from Name and Describe.
 */
using System.Globalization;
using System.Text;
using Cordon.Game.Persistence;

namespace Cordon.Game.History;

// The review at the end of a game: when the world's alive share crossed each tenth, which sectors fell first, the
// three turning points and the player's totals.
public sealed partial class WorldHistoryView
{
    private string ReviewLines()
    {
        string[] t = Texts;
        EndGameReview review = EndGameReview.Of(_history, _sectorCount);
        string[] sectorNames = _language.MainSceneText.sectorsName;
        var text = new StringBuilder();
        text.Append(t[22]).Append(' ');
        text.AppendJoin(", ", review.Crossings.Select(c => string.Format(CultureInfo.InvariantCulture, t[23], c.Tenth, c.Day)));
        // Joining an empty list adds nothing, so t[29] follows the heading instead; the two lists
        // below do the same.
        if (review.Crossings.Count == 0)
            text.Append(t[29]);
        text.Append("\n\n").Append(t[24]).Append(' ');
        text.AppendJoin(", ", review.FallenSectors.Select(f =>
            string.Format(CultureInfo.InvariantCulture, t[30], Name(sectorNames, f.Sector), f.Day)));
        if (review.FallenSectors.Count == 0)
            text.Append(t[29]);
        text.Append("\n\n").Append(t[25]);
        foreach (HistoryEvent happened in review.TurningPoints)
            text.Append("\n• ").Append(t[9]).Append(' ').Append(happened._day.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(Describe(happened));
        if (review.TurningPoints.Count == 0)
            text.Append(' ').Append(t[29]);
        // The coins are turned into text first, so the pattern receives them as a whole number
        // without decimals.
        text.Append("\n\n").Append(string.Format(CultureInfo.InvariantCulture, t[26], _history.MeasuresSwitchedOn,
            _history.Deliveries, _history.ResearchCompleted, _history.CoinsSpent.ToString("0", CultureInfo.InvariantCulture)));
        return text.ToString();
    }
}
