using Cordon.Game.Platform;
using Cordon.Game.Research;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Tests.Research;

/// <summary>
/// What a research window tile does with its research while its section is shown: it stops the background wait,
/// checks the countdown at once and then after each refresh delay (the long one while an hour or more is left), and
/// hands a running research back to the background when the section is hidden. It records what it is asked to show.
/// </summary>
internal sealed class ShownResearchTile : IResearchUnitPanel
{
    public const double ShortDelay = 1;
    public const double LongDelay = 60;

    private readonly ResearchGame _game;
    private bool _shown;

    public ShownResearchTile(ResearchGame game, ResearchUnit unit)
    {
        _game = game;
        Unit = unit;
        unit.researchUnitPanel = this;
    }

    public ResearchUnit Unit { get; }

    /// <summary>The looks the research asked for, in order: "open", "researched".</summary>
    public List<string> Looks { get; } = [];

    /// <summary>Checks of the countdown, the first (on showing) included.</summary>
    public int Checks { get; private set; }

    public int Ends { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>The remaining time each time the research asked the tile to show it.</summary>
    public List<double> Shown { get; } = [];

    private Scheduler Scheduler => _game.Game.Host.Scheduler;

    public void Show()
    {
        _shown = true;
        if (!Unit.IsAtProgress)
            return;
        Unit.StopCheckOfflineProgressTime();
        Check();
        if (Unit.IsAtProgress)
            Scheduler.StartRoutine(this, ShowCurrentResearchTimeProgress());
    }

    public void Hide()
    {
        _shown = false;
        Scheduler.CancelAll(this);
        if (Unit.IsAtProgress)
            Unit.StartCheckOffline();
    }

    public void ShowCurrentTime() => Shown.Add(Unit.CurrentResearchTimeSec);

    public void ShowTotalTimeForResearch() => Shown.Add(Unit.CurrentResearchTimeSec);

    public void LoadWillResearchPanel(ResearchUnit researchUnit) => Looks.Add("open");

    public void LoadResearchedPanel(ResearchUnit researchUnit) => Looks.Add("researched");

    public void StopShowResearchTimeThenEndResearch()
    {
        Ends++;
        Scheduler.CancelAll(this);
    }

    public void RestartShowCurrentResearchTimeProgress()
    {
        Restarts++;
        Scheduler.CancelAll(this);
        if (_shown)
            Scheduler.StartRoutine(this, ShowCurrentResearchTimeProgress());
    }

    private void Check()
    {
        Checks++;
        Unit.CheckResidueReseacrhTime();
    }

    private IEnumerator<Wait?> ShowCurrentResearchTimeProgress()
    {
        while (Unit.IsAtProgress)
        {
            yield return Wait.ForSeconds(Unit.CurrentResearchTimeSec >= 3600 ? LongDelay : ShortDelay);
            Check();
            ShowCurrentTime();
        }
    }
}
