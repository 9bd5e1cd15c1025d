using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Notices;

/// <summary>
/// A new game in the real main scene with notice timings that make round numbers: a notice fades in over four
/// steps of 0.2 s (full at 0.8 s), stays 1 s, fades out over two steps of 0.1 s (gone at 2.0 s), and the next of
/// its kind follows 0.5 s later. A quiet game has no outbreak and no day in the time a test runs, so only the
/// test's own events reach the notices.
/// </summary>
internal sealed class NoticesGame
{
    public const double FullAt = 0.8;
    public const double FadeOutAt = 1.8;
    public const double GoneAt = 2.0;
    public const double Pause = 0.5;

    public static readonly FadeTimings Timings = new()
    {
        ShowMessageTimeSeconds = 1,
        IncreasingPanelAlphaSpeed = 0.2f,
        DecreasingPanelAlphaSpeed = 0.1f,
        IncreasingPanelAlphaDegree = 0.25f,
        DecreasePanelAlphaDegree = 0.5f,
    };

    public NoticesGame(bool quiet = true, GameContent? content = null, bool tutorial = false, bool sceneLinks = false)
    {
        content ??= TestContent.Shipped;
        content = content with
        {
            Interface = content.Interface with
            {
                PopUps = content.Interface.PopUps with { Fade = Timings, DelayBeforeShowNextMessageAtPopUpWindow = (float)Pause },
            },
        };
        if (quiet)
            content = content.WithSimulation(s => s with { GameDayTimeSeconds = 100_000, DelayStartInfectionRiskIncreasingSec = 100_000 });
        Host = new HeadlessGame(HeadlessServices.InMemory(7), content,
            () => new MainSceneOverrides { NoticeLinks = sceneLinks ? null : Links.Links });
        Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial);
    }

    public HeadlessGame Host { get; }

    public MainScene Scene => Host.MainScene;

    public UiRoot Ui => Scene.Ui;

    public PopUpWindowsManager Manager => (PopUpWindowsManager)Scene.GameManager.PopUpWindowsManager;

    public MainSceneLang Table => Scene.GameManager.LanguageSystem.MainSceneText;

    public RecordingLinks Links { get; } = new();

    public CanvasGroup Window(int index) => Ui.Get<CanvasGroup>($"Notices/PopUpWindow{index}");

    public string Text(int index) => Ui.Get<Label>($"Notices/PopUpWindow{index}/Text").Text;

    /// <summary>The window is on screen (shown and not fully transparent).</summary>
    public bool Visible(int index) => Window(index).ActiveInHierarchy && Window(index).Alpha > 0;

    /// <summary>Presses a button of a window as the player does, through hit testing; false when nothing took the press.</summary>
    public bool Press(int index, string button) => Ui.Click($"Notices/PopUpWindow{index}/{button}");

    public void Advance(double seconds) => Host.Advance(seconds, frameSeconds: 0.05);

    public void Research(string name, int section = 0) => Manager.AddMessageAtResearchesDoneRegistr(new FakeResearch(name, section));

    public void Day(int day) => Manager.AddMessageAtCurrentGameDayCounterRegistr(day);

    public void SectorNotice(int sector, int messageIndex) =>
        Manager.AddMesageAtSectorsStartInfectionRegistr(Host.Sectors[sector], messageIndex);
}
