using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Scenes;

/// <summary>
/// The services a headless game runs on. Tests and benchmarks hand in fakes: a data folder in memory or in a
/// temporary folder, a seeded random source, a recording log, asset requests answered from the shipped files,
/// audio that records what it would play, and a store, an advert service and a network in memory.
/// </summary>
public sealed record HeadlessServices(
    IDataFolder DataFolder,
    IRandomSource Random,
    ILog Log,
    IApplication Application,
    IStreamingAssets StreamingAssets,
    IWebRequests WebRequests,
    IAudio Audio,
    ILinkOpener LinkOpener)
{
    /// <summary>The store; it outlives every scene, as the platform's does.</summary>
    public IPurchasing Purchasing { get; init; } = new FakePurchasing();

    public IAdverts Adverts { get; init; } = new FakeAdverts();

    public INetworkReachability Network { get; init; } = new FakeNetwork();

    /// <summary>The player's look preferences; they outlive every scene, as the host's file does.</summary>
    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    /// <summary>The streaming assets shipped beside every program that runs the game.</summary>
    public static string ShippedStreamingAssets => Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets");

    /// <summary>A data folder in memory, a random source seeded with <paramref name="seed"/>, a recording log, the shipped text tables silent audio and a link opener that records.</summary>
    public static HeadlessServices InMemory(ulong seed) => InMemory(new SeededRandom(seed));

    public static HeadlessServices InMemory(IRandomSource random) =>
        new(new MemoryDataFolder(), random, new RecordingLog(), new FakeApplication(),
            new FileStreamingAssets(ShippedStreamingAssets), new FileWebRequests(ShippedStreamingAssets), new SilentAudio(),
            new FakeLinkOpener());
}
