using System.Globalization;
using Cordon.Game.Lifecycle;
using Cordon.Game.Research;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;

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
        tooltips.Add(layout.DayStatus.Cell, () => string.Format(CultureInfo.InvariantCulture, Text.tooltips[4], Day, Clock(SecondsToNextDay)));
        tooltips.Add(layout.HealthStatus.Cell, () => string.Format(CultureInfo.InvariantCulture, Text.tooltips[5], Percent(Health), Percent(Target)));
        tooltips.Add(layout.VaccineStatus.Cell, () =>
        {
            (int done, int all) = VaccineSteps;
            return string.Format(CultureInfo.InvariantCulture, Text.tooltips[6], done, all);
        });
        sectors.CommonWorldRef.Changed += (_, what) =>
        {
            if ((what & WorldChange.Day) != 0)
                Refresh();
        };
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
        get
        {
            int done = 0, all = 0;
            foreach (ResearchSequence sequence in _research.ResearchsSequenceList)
                foreach (ResearchUnit unit in sequence.ResearchUnitsList)
                    if (unit.ResearchType == RESEARCH_TYPE.VACCINE)
                    {
                        all++;
                        if (unit.IsResearched)
                            done++;
                    }
            return (done, all);
        }
    }

    private MainSceneLang Text => _session.LanguageSystem.MainSceneText;

    private int Day => _sectors.CommonWorldRef.CurrentGameDay;

    private float Health => _sectors.CurrentTotalHealthyAndRecoveredPopulationPercent;

    private float Target => _sectors.GameDifficultyParametrs.PercentOfSavedWorldPopulation;

    /// <summary>Redraws the three cells.</summary>
    public void Refresh()
    {
        MainSceneLang text = Text;
        double toNext = SecondsToNextDay;
        float day = Math.Max(1, _sectors.PeriodicUpdateDayTime);
        _layout.DayStatus.Value.Text = text.statusStrip[0] + Day.ToString(CultureInfo.InvariantCulture);
        _layout.DayStatus.Caption.Text = Clock(toNext);
        _layout.DayStatus.Gauge.FillAmount = (float)(1 - toNext / day);

        _layout.HealthStatus.Value.Text = Percent(Health);
        _layout.HealthStatus.Caption.Text = text.statusStrip[1] + Percent(Target);
        _layout.HealthStatus.Gauge.FillAmount = Health / 100f;
        _layout.HealthStatus.Gauge.Color = _session.VacineIsResearched || Health >= Target ? MainScreenTheme.Healthy : MainScreenTheme.Infected;

        (int done, int all) = VaccineSteps;
        _layout.VaccineStatus.Value.Text = done.ToString(CultureInfo.InvariantCulture) + " / " + all.ToString(CultureInfo.InvariantCulture);
        _layout.VaccineStatus.Caption.Text = text.statusStrip[2];
        _layout.VaccineStatus.Gauge.FillAmount = all == 0 ? 0 : done / (float)all;
    }

    private static string Percent(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Whole seconds as m:ss.</summary>
    private static string Clock(double seconds)
    {
        int s = (int)Math.Ceiling(Math.Max(0, seconds));
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
