using Cordon.Platform.Services;

namespace Cordon.Platform.Testing;

/// <summary>
/// An advert service in memory. Initialisation and loads succeed unless told otherwise; a show ends as
/// <see cref="NextShow"/> says (watched to the end by default). Callbacks wait for <see cref="DeliverPending"/>
/// unless <see cref="DeliverAtOnce"/> is set.
/// </summary>
public sealed class FakeAdverts : IAdverts
{
    private readonly CallbackQueue _callbacks = new();
    private readonly Queue<FakeAdvertOutcome> _shows = new();

    public bool IsInitialized { get; private set; }

    public bool FailInitialization { get; set; }

    public bool FailLoads { get; set; }

    public bool DeliverAtOnce
    {
        get => _callbacks.DeliverAtOnce;
        set => _callbacks.DeliverAtOnce = value;
    }

    public string? GameId { get; private set; }

    public bool? TestMode { get; private set; }

    public int Initializations { get; private set; }

    /// <summary>Placements loaded, in order of the load calls.</summary>
    public List<string> Loads { get; } = [];

    /// <summary>Placements shown, in order of the show calls.</summary>
    public List<string> Shows { get; } = [];

    public int PendingCallbacks => _callbacks.Count;

    /// <summary>How the next show ends (queue several for several shows; afterwards shows complete).</summary>
    public FakeAdverts NextShow(FakeAdvertOutcome outcome)
    {
        _shows.Enqueue(outcome);
        return this;
    }

    public int DeliverPending() => _callbacks.DeliverAll();

    public void Initialize(string gameId, bool testMode, IAdvertsInitializationListener listener)
    {
        Initializations++;
        GameId = gameId;
        TestMode = testMode;
        _callbacks.Post(() =>
        {
            if (FailInitialization)
            {
                listener.OnInitializationFailed(AdvertInitializationError.InternalError, "Initialisation failed (test)");
                return;
            }
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdvertLoadListener listener)
    {
        Loads.Add(placementId);
        _callbacks.Post(() =>
        {
            if (!IsInitialized)
                listener.OnAdvertFailedToLoad(placementId, AdvertLoadError.Initializing, "The service is not initialised");
            else if (FailLoads)
                listener.OnAdvertFailedToLoad(placementId, AdvertLoadError.NoFill, "No advert to fill the placement (test)");
            else
                listener.OnAdvertLoaded(placementId);
        });
    }

    public void Show(string placementId, IAdvertShowListener listener)
    {
        Shows.Add(placementId);
        FakeAdvertOutcome outcome = _shows.Count > 0 ? _shows.Dequeue() : FakeAdvertOutcome.Completed;
        _callbacks.Post(() =>
        {
            if (outcome == FakeAdvertOutcome.Failed)
            {
                listener.OnShowFailure(placementId, AdvertShowError.NotReady, "The advert could not be shown (test)");
                return;
            }
            listener.OnShowStart(placementId);
            listener.OnShowComplete(placementId, outcome switch
            {
                FakeAdvertOutcome.Completed => AdvertShowCompletionState.Completed,
                FakeAdvertOutcome.Skipped => AdvertShowCompletionState.Skipped,
                _ => AdvertShowCompletionState.Unknown,
            });
        });
    }
}
