using Cordon.Game.History;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;

namespace Cordon.Desktop.Tests.Layout;

/// <summary>
/// A long, lost game written into the history of a headless game: sixty days in which the world falls through
/// every tenth and sectors fall one after another at changing speeds, and one event of every kind about the sector,
/// measure, supply, research and boost with the longest name, with large amounts, so that the timeline, the cursor
/// and the review carry the longest lines the language can give them.
/// </summary>
public static class CraftedHistory
{
    private const int Days = 60;
    private const double SectorPeople = 900_000_000;

    public static void Write(HeadlessGame game)
    {
        GameHistory history = game.GameManager.History.History;
        history.Clear();
        int sectors = game.Sectors.Count;
        for (int day = 1; day <= Days; day++)
            history.RecordDay(Day(day, sectors));

        MainSceneLang t = game.GameManager.LanguageSystem.MainSceneText;
        int sector = Longest(t.sectorsName[..sectors]);
        int measure = Longest(t.modesName);
        int unit = Longest(t.unitsName);
        int research = Longest(t.researchUnitsName);
        int boost = Longest(t.boostsName);
        foreach (HistoryEventKind kind in Enum.GetValues<HistoryEventKind>())
        {
            int day = 5 + 4 * (int)kind;
            history.RecordEvent(new HistoryEvent
            {
                _day = day,
                _kind = kind,
                _sector = kind is HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine or HistoryEventKind.BoostUsed
                    or HistoryEventKind.UnitsBought or HistoryEventKind.BoostsBought or HistoryEventKind.StageChanged ? -1 : sector,
                _subject = kind switch
                {
                    HistoryEventKind.MeasureOn or HistoryEventKind.MeasureOff => measure,
                    HistoryEventKind.Delivery or HistoryEventKind.UnitsBought => unit,
                    HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine => 3,
                    HistoryEventKind.BoostUsed or HistoryEventKind.BoostsBought => boost,
                    _ => -1,
                },
                _item = kind is HistoryEventKind.ResearchCompleted or HistoryEventKind.Vaccine ? research : 999,
                _amount = kind is HistoryEventKind.StageChanged ? 3 : 99_999_999,
            });
        }
        history.AddCoinsSpent(2_999_999_999);
    }

    /// <summary>The world falls ever faster; sector s loses its people from day 3 s on, so the sectors fall in turn.</summary>
    private static HistoryDay Day(int day, int sectors)
    {
        var sample = new HistoryDay
        {
            _day = day,
            _healthy = [.. new double[sectors + 1]],
            _infected = [.. new double[sectors + 1]],
            _dead = [.. new double[sectors + 1]],
            _recovered = [.. new double[sectors + 1]],
        };
        for (int s = 0; s < sectors; s++)
        {
            double lost = Math.Clamp((day - 3.0 * s) / (Days - 3.0 * s) * (1 + s % 3), 0, 0.98);
            double dead = SectorPeople * lost * lost;
            double infected = SectorPeople * lost - dead;
            sample._dead[s + 1] = dead;
            sample._infected[s + 1] = infected;
            sample._recovered[s + 1] = SectorPeople * 0.01;
            sample._healthy[s + 1] = SectorPeople * (1 - lost) - sample._recovered[s + 1];
            sample._dead[0] += dead;
            sample._infected[0] += infected;
            sample._recovered[0] += sample._recovered[s + 1];
            sample._healthy[0] += sample._healthy[s + 1];
        }
        return sample;
    }

    private static int Longest(string[] names) => Array.IndexOf(names, names.MaxBy(n => n.Length));
}
