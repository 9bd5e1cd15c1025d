using Cordon.Desktop.Services;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The services a scene builder hands to the objects it creates. The host fills it with the real ones; the
/// screenshot tool and tests with a temporary data folder, a seeded random source and silent audio; the host
/// adds its local stand-ins for the store and the adverts.
/// </summary>
public sealed record SceneServices(
    ILog Log,
    IDataFolder DataFolder,
    IAudio Audio,
    ITextMeasurer TextMeasurer,
    ILinkOpener LinkOpener,
    IRandomSource Random,
    IApplication Application,
    WebServices? Web = null,
    IWallClock? Clock = null,
    IPurchasing? Purchasing = null,
    IAdverts? Adverts = null,
    IPreferences? Preferences = null)
{
    /// <summary>The player's look preferences: the host's file, or flags in memory.</summary>
    public IPreferences LookPreferences { get; } = Preferences ?? new MemoryPreferences();

    /// <summary>The store: the one given, or one in memory that answers only when told to.</summary>
    public IPurchasing Store { get; } = Purchasing ?? new FakePurchasing();

    /// <summary>The advert service: the one given, or one in memory that answers only when told to.</summary>
    public IAdverts AdvertService { get; } = Adverts ?? new FakeAdverts();

    /// <summary>The clock the server's time is checked against: the one given, or this machine's.</summary>
    public IWallClock MachineClock { get; } = Clock ?? new MachineWallClock();

    /// <summary>The text tables and the time endpoint; without them, the shipped tables and this machine's clock.</summary>
    public WebServices WebOrLocal => Web ?? WebServices.For(WebServices.ShippedStreamingAssets, TimeServer.Create(null, () => MachineClock.Now));
}
