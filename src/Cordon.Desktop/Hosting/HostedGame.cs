using Cordon.Desktop.Audio;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Services;
using Cordon.Desktop.StandIns;
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Content;
using Cordon.Game.Recovery;
using Cordon.Game.Startup;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// The game the host runs, up to its loading scene: the services, the session with the loading scene started, the
/// fault guard and the window's lifecycle. None of it draws or touches the window, so it is made on a worker
/// thread while the system opens the window (<see cref="Begin"/>), and the first frame has only to be drawn.
/// Nothing made here is used by that thread after it is handed over.
/// </summary>
internal sealed class HostedGame : IDisposable
{
    private readonly TimeServer _timeServer;

    private HostedGame(RenderKit kit, RaylibAudio audio, PreferencesStore preferences, TimeServer timeServer,
        LocalStandIns standIns, GameSession session, FaultGuard faults, WindowLifecycle lifecycle)
    {
        Kit = kit;
        Audio = audio;
        Preferences = preferences;
        _timeServer = timeServer;
        StandIns = standIns;
        Session = session;
        Faults = faults;
        Lifecycle = lifecycle;
    }

    public RenderKit Kit { get; }

    /// <summary>The sound device; it is opened after the first frame (only the main scene plays sound).</summary>
    public RaylibAudio Audio { get; }

    public PreferencesStore Preferences { get; }

    public LocalStandIns StandIns { get; }

    public GameSession Session { get; }

    public FaultGuard Faults { get; }

    public WindowLifecycle Lifecycle { get; }

    /// <summary>Starts making the game once <paramref name="load"/>'s content and renderer are read.</summary>
    public static Task<HostedGame> Begin(StartUpLoad load, HostOptions options, RecentLog log, Func<GameContent, SceneCatalog> scenes) =>
        Task.Run(() => Make(load.Content, load.Kit, options, log, scenes));

    private static HostedGame Make(GameContent content, RenderKit kit, HostOptions options, RecentLog log, Func<GameContent, SceneCatalog> scenes)
    {
        var audio = new RaylibAudio(log);
        var data = new DirectoryDataFolder(options.DataFolder ?? DataFolderLocation.Default());
        var preferences = new PreferencesStore(new PreferencesFile(data, log));
        var application = new DesktopApplication(DesktopApplication.BuiltVersion());
        var machineClock = new MachineWallClock();
        var timeServer = TimeServer.Create(content.Platform.TimeServerHost, () => machineClock.Now);
        var standIns = new LocalStandIns(content.Store.CoinPackages, log);
        var services = new SceneServices(log, data, audio, kit.Measurer, new SystemLinkOpener(log),
            SeededRandom.FromEntropy(), application, WebServices.For(WebServices.ShippedStreamingAssets, timeServer), machineClock,
            standIns.Purchasing, standIns.Adverts, preferences);
        var session = new GameSession(services, scenes(content));
        // A failing routine or control ends in the fault panel, never in a stopped routine while play goes on.
        // Tests and the screenshot tool have no guard, so a failing routine fails them loudly.
        WebServices web = services.WebOrLocal;
        var faults = new FaultGuard(session, log, new CrashReport(data.Location), application.Version, machineClock,
            new FaultPanel(new TextTableReader(web.StreamingAssets, web.Requests, log)));
        application.QuitRequested += session.Scenes.Quit;
        var lifecycle = new WindowLifecycle(session.Scenes, log, () => faults.IsOpen, faults.Record);
        log.Info($"Cordon {application.Version}; data folder {data.Location}");
        faults.Run("starting the game", () => session.Scenes.LoadScene(GameScenes.Loading));
        return new HostedGame(kit, audio, preferences, timeServer, standIns, session, faults, lifecycle);
    }

    /// <summary>Lets go of a game made for a window that could not be opened, whenever it is ready.</summary>
    public static void Abandon(Task<HostedGame> game) => game.ContinueWith(g =>
    {
        if (g.IsCompletedSuccessfully)
            g.Result.Dispose();
        else
            _ = g.Exception;
    }, TaskScheduler.Default);

    public void Dispose()
    {
        Session.Scenes.Active?.Unload();
        Audio.Dispose();
        _timeServer.Dispose();
        Kit.Dispose();
    }
}
