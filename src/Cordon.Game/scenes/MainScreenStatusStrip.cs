/*
 * Keeps the three status cells in step with the session, sector and research models. The
 * constructor hooks up the tooltips, the world's change event and a repeating timer; the last two
 * both lead to Refresh, which reads the models afresh and writes each cell's value, caption and
 * gauge. Tooltip texts are built when asked for, so they can be newer than the cell. Both routes
 * share the same getters and the formatters AddClock and AddPercent.
 */
using System.Globalization;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The top bar's status strip: the day with the time to the next one, the world's healthy and recovered share
/// against the difficulty's target, and how far the vaccine's research has come; each explains itself in a
/// tooltip. It shows the models as they stand once a second, and at once when a day begins.
/// </summary>
public sealed class MainScreenStatusStrip
{
    private const string RefreshCall = "Refresh";

    private readonly MainScreenLayout _layout;
    private readonly MainSceneSession _session;
    private readonly SectorsManager _sectors;
    private readonly ResearchManager _research;

    public MainScreenStatusStrip(MainScreenLayout layout, MainSceneSession session, SectorsManager sectors, ResearchManager research,
        Tooltips tooltips, Scheduler scheduler)
    {
        _layout = layout ?? throw new ArgumentNullException(nameof(layout));
        _session = session ?? throw new ArgumentNullException(nameof(session));
        _sectors = sectors ?? throw new ArgumentNullException(nameof(sectors));
        _research = research ?? throw new ArgumentNullException(nameof(research));
        ArgumentNullException.ThrowIfNull(tooltips);
        // Text is looked up inside the lambda, so a change of language reaches the next tip. The
        // percentages in the tip below arrive as finished strings in the game's language, which
        // the invariant culture leaves alone.
        tooltips.Add(layout.DayStatus.Cell, () => string.Format(CultureInfo.InvariantCulture, Text.tooltips[4], Day, Clock(SecondsToNextDay)));
        tooltips.Add(layout.HealthStatus.Cell, () => string.Format(CultureInfo.InvariantCulture, Text.tooltips[5], Percent(Health), Percent(Target)));
        tooltips.Add(layout.VaccineStatus.Cell, () =>
        {
            (int done, int all) = VaccineSteps;
            return string.Format(CultureInfo.InvariantCulture, Text.tooltips[6], done, all);
        });
        sectors.CommonWorldRef.Changed += (_, what) =>
        {
            // The change is tested as a set of flags, so a new day reported along with something
            // else still counts. Other changes wait for the timer.
            if ((what & WorldChange.Day) != 0)
                Refresh();
        };
        // Starts with no delay. Refresh uses the fields, so they must be set before this line.
        scheduler.InvokeRepeating(this, RefreshCall, Refresh, 0, 1);
    }

    /// <summary>Seconds until the next game day begins.</summary>
    public double SecondsToNextDay =>
        _sectors.StartNewDayTime == DateTime.MinValue
            ? _sectors.PeriodicUpdateDayTime
            : Math.Clamp(_sectors.PeriodicUpdateDayTime - (_session.CurrentTime() - _sectors.StartNewDayTime).TotalSeconds, 0,
                Math.Max(0, _sectors.PeriodicUpdateDayTime));

    /// <summary>Vaccine research done, and in all.</summary>
    public (int Done, int All) VaccineSteps
    {
        // Units are picked by type, whatever sequence they sit in: five units, of which three are
        // VACCINE and one of those is researched, give (1, 3).
        get
        {
            // By index: a foreach over the read-only lists would allocate an enumerator every second.
            int done = 0, all = 0;
            IReadOnlyList<ResearchSequence> sequences = _research.ResearchsSequenceList;
            for (int i = 0; i < sequences.Count; i++)
            {
                IReadOnlyList<ResearchUnit> units = sequences[i].ResearchUnitsList;
                for (int j = 0; j < units.Count; j++)
                    if (units[j].ResearchType == RESEARCH_TYPE.VACCINE)
                    {
                        all++;
                        if (units[j].IsResearched)
                            done++;
                    }
            }
            return (done, all);
        }
    }

    private MainSceneLang Text => _session.LanguageSystem.MainSceneText;

    private int Day => _sectors.CommonWorldRef.CurrentGameDay;

    private float Health => _sectors.CurrentTotalHealthyAndRecoveredPopulationPercent;

    private float Target => _sectors.GameDifficultyParametrs.PercentOfSavedWorldPopulation;

    /// <summary>Redraws the three cells, from reused buffers: the strip is redrawn every second and allocates nothing.</summary>
    public void Refresh()
    {
        MainSceneLang text = Text;
        Startup.GameNumbers numbers = _session.LanguageSystem.Numbers;
        // Read once, so the caption and the gauge show the same moment. It is the full day length
        // while StartNewDayTime is still MinValue, and later runs down to 0 and stays there.
        double toNext = SecondsToNextDay;
        // At least 1, so that a day length of 0 can't cause a division by zero below.
        float day = Math.Max(1, _sectors.PeriodicUpdateDayTime);
        var value = new SpanText(stackalloc char[64]);
        value.Add(text.statusStrip[0]);
        value.Add(Day);
        _layout.DayStatus.Value.SetText(value.Text);
        var clock = new SpanText(stackalloc char[32]);
        AddClock(ref clock, toNext);
        _layout.DayStatus.Caption.SetText(clock.Text);
        // The gauge fills as the day passes: 15 seconds left of 60 give 1 - 0.25 = 0.75.
        _layout.DayStatus.Gauge.FillAmount = (float)(1 - toNext / day);

        var health = new SpanText(stackalloc char[32]);
        AddPercent(ref health, Health, numbers);
        _layout.HealthStatus.Value.SetText(health.Text);
        var target = new SpanText(stackalloc char[96]);
        target.Add(text.statusStrip[1]);
        AddPercent(ref target, Target, numbers);
        _layout.HealthStatus.Caption.SetText(target.Text);
        // Health is in percent and the fill is a share: 97.5 gives 0.975.
        _layout.HealthStatus.Gauge.FillAmount = Health / 100f;
        // Reaching the target exactly is enough, and a researched vaccine gives the healthy colour
        // whatever the share.
        _layout.HealthStatus.Gauge.Color = _session.VacineIsResearched || Health >= Target ? MainScreenTheme.Healthy : MainScreenTheme.Infected;

        (int done, int all) = VaccineSteps;
        var steps = new SpanText(stackalloc char[32]);
        steps.Add(done);
        steps.Add(" / ");
        steps.Add(all);
        _layout.VaccineStatus.Value.SetText(steps.Text);
        _layout.VaccineStatus.Caption.SetText(text.statusStrip[2]);
        // With no vaccine units the division would be 0 / 0, which is NaN. The cast keeps the
        // fraction: 3 of 8 gives 0.375, where whole-number division gives 0.
        _layout.VaccineStatus.Gauge.FillAmount = all == 0 ? 0 : done / (float)all;
    }

    /// <summary>A share with one decimal, as the game's language writes it ("97.5%", "97,5 %").</summary>
    private string Percent(float value)
    {
        var text = new SpanText(stackalloc char[32]);
        AddPercent(ref text, value, _session.LanguageSystem.Numbers);
        return text.ToString();
    }

    /// <summary>Whole seconds as m:ss.</summary>
    private static string Clock(double seconds)
    {
        var text = new SpanText(stackalloc char[32]);
        AddClock(ref text, seconds);
        return text.ToString();
    }

    private static void AddClock(ref SpanText text, double seconds)
    {
        // Rounded up, so 0:00 appears only when no time is left: 59.2 becomes 60 and reads 1:00.
        // Minutes don't roll over into hours, so 3600 reads 60:00.
        int s = (int)Math.Ceiling(Math.Max(0, seconds));
        text.Add(s / 60);
        text.Add(":");
        text.Add(s % 60, "00");
    }

    private static void AddPercent(ref SpanText text, float value, Startup.GameNumbers numbers)
    {
        // The culture sets the decimal mark and the suffix brings the percent sign, so both must
        // come from the same GameNumbers.
        text.Add(value, "0.0", numbers.Culture);
        text.Add(numbers.PercentSuffix);
    }
}
