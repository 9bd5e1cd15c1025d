using System.Globalization;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.StandIns;

/// <summary>
/// The desktop has no advert service: this stand-in shows a short advert of its own, a full-screen title card of
/// the game with a countdown and a Skip button (and a Fail button, to try the game's answer to a broken advert).
/// It answers as an advert service would, between frames: watched to the end (completed), skipped, or failed.
/// Loading always succeeds once the service has started; a shown advert is used up and must be loaded again.
/// </summary>
public sealed class LocalAdverts : IAdverts
{
    public const double AdvertSeconds = 5;

    /// <summary>The advert's path in the overlay, for tests: <c>TestAdvert/Skip</c>, <c>TestAdvert/Fail</c>.</summary>
    public const string WindowPath = "TestAdvert";

    private readonly StandInOverlay _overlay;
    private readonly ILog _log;
    private readonly HashSet<string> _loaded = [];
    private readonly Node _window;
    private readonly Label _countdown;
    private IAdvertShowListener? _showing;
    private string _placement = "";
    private double _remaining;

    public LocalAdverts(StandInOverlay overlay, ILog log)
    {
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        _log = log;
        _window = overlay.Ui.Root.Add(new Image(WindowPath) { Color = Color.FromHex("#0B1626"), BlocksPointer = true });
        _window.Stretch();
        _window.Add(new Image("Glow", "circle") { Color = Color.FromHex("#3FB8AF").WithAlpha(0.12f) }).Anchored(0.5f, 0.45f, 520, 520);
        _window.Add(new Image("Mark", "ring") { Color = Color.FromHex("#3FB8AF") }).Anchored(0.5f, 0.3f, 96, 96);
        StandInLook.Text(_window, "Title", 72, StandInLook.White, bold: true).Anchored(0.5f, 0.46f, 800, 96);
        _window.Get<Label>("Title").Text = "CORDON";
        StandInLook.Text(_window, "Tagline", 24, Color.FromHex("#A9B8CC")).Anchored(0.5f, 0.58f, 900, 36);
        _window.Get<Label>("Tagline").Text = "Hold the line. Contain the outbreak. Save the world.";
        var tag = _window.Add(new Image("Tag") { Color = Color.FromHex("#F2C14E"), CornerRadius = 6 });
        tag.At(24, 24, 150, 32);
        StandInLook.Text(tag, "Caption", 15, Color.FromHex("#1B2430"), bold: true).Stretch(6, 0, 6, 0);
        tag.Get<Label>("Caption").Text = "TEST ADVERT";
        _countdown = StandInLook.Text(_window, "Countdown", 22, StandInLook.White, bold: true, TextAlign.Right);
        _countdown.At(Canvas.Width - 24 - 360, 24, 360, 32);
        StandInLook.Button(_window, "Fail", "Fail", StandInLook.Fail, 24, Canvas.Height - 24 - 52, 140, 52).OnClick.Add(Fail);
        StandInLook.Button(_window, "Skip", "Skip", StandInLook.Neutral, Canvas.Width - 24 - 180, Canvas.Height - 24 - 52, 180, 52)
            .OnClick.Add(Skip);
        _window.Active = false;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The advert shows.</summary>
    public bool IsShowing => _window.Active;

    /// <summary>Seconds left until the advert has been watched to its end.</summary>
    public double Remaining => _remaining;

    public void Initialize(string gameId, bool testMode, IAdvertsInitializationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _overlay.Post(() =>
        {
            if (!IsInitialized)
                _log.Info($"The local test adverts are ready for {gameId}{(testMode ? " (test mode)" : "")}.");
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdvertLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _overlay.Post(() =>
        {
            if (!IsInitialized)
            {
                listener.OnAdvertFailedToLoad(placementId, AdvertLoadError.Initializing, "The advert service has not started");
                return;
            }
            _loaded.Add(placementId);
            listener.OnAdvertLoaded(placementId);
        });
    }

    public void Show(string placementId, IAdvertShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_showing != null)
        {
            _overlay.Post(() => listener.OnShowFailure(placementId, AdvertShowError.AlreadyShowing, "An advert is showing already"));
            return;
        }
        if (!_loaded.Remove(placementId))
        {
            _overlay.Post(() => listener.OnShowFailure(placementId, AdvertShowError.NotReady, "No advert is loaded for the placement"));
            return;
        }
        _showing = listener;
        _placement = placementId;
        _remaining = AdvertSeconds;
        ShowCountdown();
        _window.SetAsLastSibling();
        _window.Active = true;
        _overlay.Post(() => listener.OnShowStart(placementId));
    }

    /// <summary>The host's frame: the countdown runs down, and at its end the advert has been watched.</summary>
    public void Advance(double seconds)
    {
        if (_showing == null || seconds <= 0)
            return;
        _remaining -= seconds;
        if (_remaining > 0)
            ShowCountdown();
        else
            End(listener => listener.OnShowComplete(_placement, AdvertShowCompletionState.Completed));
    }

    private void ShowCountdown() =>
        _countdown.Text = "Reward in " + Math.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture) + " s";

    private void Skip() => End(listener => listener.OnShowComplete(_placement, AdvertShowCompletionState.Skipped));

    private void Fail() => End(listener => listener.OnShowFailure(_placement, AdvertShowError.VideoPlayerError, "The test advert was made to fail"));

    private void End(Action<IAdvertShowListener> answer)
    {
        IAdvertShowListener listener = _showing ?? throw new InvalidOperationException("No test advert is showing");
        _showing = null;
        _remaining = 0;
        _window.Active = false;
        _overlay.Post(() => answer(listener));
    }
}
