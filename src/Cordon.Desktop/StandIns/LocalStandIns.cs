using Cordon.Game.Content;
using Cordon.Platform.Services;

namespace Cordon.Desktop.StandIns;

/// <summary>
/// The host's local store and advert service with the overlay they show their windows in. Each frame in the
/// foreground the host lets the advert's countdown run, delivers the waiting callbacks, gives the overlay the
/// input while it covers the game, and draws it over the scene.
/// </summary>
public sealed class LocalStandIns
{
    public LocalStandIns(IReadOnlyList<CoinPackageDefinition> packages, ILog log)
    {
        Purchasing = new LocalPurchasing(Overlay, packages, log);
        Adverts = new LocalAdverts(Overlay, log);
    }

    public StandInOverlay Overlay { get; } = new();

    public LocalPurchasing Purchasing { get; }

    public LocalAdverts Adverts { get; }

    /// <summary>Between frames: the countdown moves on by the frame's time, then the waiting answers are delivered.</summary>
    public void Frame(double seconds)
    {
        Adverts.Advance(seconds);
        Overlay.DeliverPending();
    }
}
