/*
 * Plays the loading scene against a real loopback HTTP server, once answering and once failing,
 * and checks where the game ends up. Requests are real, but frames are simulated: Finished blocks
 * until each request is done, so the scheduler can run through many seconds at once. The outcome
 * is read from the server's request list, the active scene, the saved settings and the scene's
 * panel.
 */
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.TimeEndpoint;

public sealed class LoadingSceneOverHttpTests
{
    /// <summary>Hands out each request only once it is done, so the scene's frames need not wait on real time.</summary>
    private sealed class Finished(IWebRequests inner) : IWebRequests
    {
        public IWebRequest Get(string url)
        {
            IWebRequest request = inner.Get(url);
            request.WaitUntilDone();
            return request;
        }
    }

    /// <summary>
    /// Stands for whichever scene comes after loading; only its index matters, as proof that the
    /// loading scene moved on.
    /// </summary>
    private sealed class EmptyScene(int index) : IScene
    {
        public int Index => index;

        public UiRoot Ui { get; } = new();

        public void Start()
        {
        }

        public void Unload()
        {
        }
    }

    [Theory]
    [InlineData("200 OK", "20-12-2026-Sun-09-05-07", true)]
    [InlineData("503 Service Unavailable", "", false)]
    public async Task The_loading_scene_takes_the_time_from_a_server_on_this_machine(string status, string body, bool answers)
    {
        await using var server = new LoopbackServer(status, body);
        using var time = TimeServer.Create(server.BaseUrl, () => default, allowPlainHttpOnLoopback: true);
        string assets = WebServices.ShippedStreamingAssets;
        var data = new MemoryDataFolder();
        var log = new RecordingLog();
        var scheduler = new Scheduler();
        LoadingScene? loading = null;
        // The factory below uses this variable for the loading scene's services, so it must be
        // declared before it is assigned. The factory runs only in LoadScene, when the value is
        // set.
        SceneManager scenes = null!;
        scenes = new SceneManager(scheduler, index => index == 0
            ? loading = LoadingScene.Build(new LoadingSceneServices(scheduler, scenes, data, new FileStreamingAssets(assets),
                new Finished(time.Route(new FileWebRequests(assets))), new FakeNetwork(), new FakeApplication(), log, time.Url, new FakeWallClock(new DateTime(2026, 12, 20))))
            : new EmptyScene(index));
        var files = new FileManager(data, log);
        // Settings and launch data must be saved before the scene loads, since it starts from
        // these files; here they describe a returning player with a chosen language.
        files.SaveLng(new SaveLng { CurrentLanguage = "EN", DefaultOfGame = false });
        files.SaveApplicationData(new SaveApplicationData { _numberOfApplicationLaunches = 2, _gameVersion = "1.0" });

        scenes.LoadScene(0);
        // 660 steps of 1/60 s make 11 simulated seconds, long enough for the failing case to make
        // all three tries.
        for (int frame = 0; frame < 60 * 11; frame++)
            scheduler.Advance(1.0 / 60);

        var settings = new SaveLng();
        files.LoadLng(ref settings);
        // A good answer ends the matter after one request; a 503 leads to three requests in all.
        Assert.Equal(answers ? 1 : 3, server.Requests.Count);
        Assert.Equal(answers, scenes.Active?.Index == 1);
        // The server's date and time are saved as the start date; without an answer the field
        // keeps its default.
        Assert.Equal(answers ? new DateTime(2026, 12, 20, 9, 5, 7) : default, settings._startApplicationDate);
        Assert.Equal(!answers, loading!.Ui.Root.Get<Node>("ServerNotAvailablePanel").Active);
    }
}
