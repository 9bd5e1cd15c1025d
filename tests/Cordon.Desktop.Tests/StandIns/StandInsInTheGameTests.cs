using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;
using Cordon.Desktop.StandIns;
using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.StandIns;

/// <summary>The real main scene on the host's stand-ins, frame by frame as the host runs them, with its files in a folder.</summary>
public sealed class StandInsInTheGameTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "cordon-standins-" + Guid.NewGuid().ToString("N"));
    private readonly LocalStandIns _standIns;
    private readonly GameSession _session;

    public StandInsInTheGameTests()
    {
        var log = new RecordingLog();
        GameContent content = ContentLoader.Load(ContentLoader.ShippedFolder);
        _standIns = new LocalStandIns(content.Store.CoinPackages, log);
        // Sound is silent, links are reported as opened without starting anything, and the random
        // source has a fixed seed, so runs are repeatable; only the data folder touches the
        // machine.
        var services = new SceneServices(log, new DirectoryDataFolder(_data), new Cordon.Desktop.Audio.SilentAudio(), new Measurer(),
            new SystemLinkOpener(log, _ => true, System.Runtime.InteropServices.OSPlatform.Linux), new SeededRandom(1),
            new DesktopApplication("1.0.0"), Purchasing: _standIns.Purchasing, Adverts: _standIns.Adverts);
        _session = new GameSession(services, GameScenes.CreateCatalog(content));
        _session.Scenes.LoadScene(GameScenes.Main);
        // The scene gets a few frames to start before a test uses it.
        Frames(3);
    }

    private MainScene Scene => (MainScene)_session.ActiveScene!;

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void An_advert_watched_to_its_end_in_the_stand_in_pays_its_reward_onto_the_disk()
    {
        Press(Scene.Ui, "TopBar/CoinsButton");
        // Read before the advert starts, so the reward is measured against the balance at that
        // moment.
        double before = Scene.CommonWorld.CashProfit;

        Press(Scene.Ui, "Panels/BuyCoinsPanel/AdversitingCard/AdversitingButton");
        Assert.True(_standIns.Overlay.IsCovering);
        // Enough frames for the whole advert, about 300 for 5 seconds at 60 per second, plus three
        // for the answer to travel back and be handled.
        Frames((int)(LocalAdverts.AdvertSeconds / Frame) + 3);

        Assert.False(_standIns.Overlay.IsCovering);
        Assert.False(Scene.GameManager.ShowAdversiting);
        // At least and not exactly, because the game itself also runs for those seconds.
        Assert.True(Scene.CommonWorld.CashProfit >= before + 50_000_000);
        Assert.Equal(Scene.CommonWorld.CashProfit, CoinsOnDisk(), precision: 0);
    }

    [Theory]
    [InlineData("Buy", 1e9)]
    [InlineData("Cancel", 0)]
    public void A_package_bought_or_cancelled_in_the_stand_in_reaches_the_coins_on_disk(string button, double added)
    {
        // The coins section is given a node of its own with a fixed size, so it can be filled and
        // shown without opening the panel that normally holds it.
        Node section = Scene.Ui.Root.Find("Panels")!.Add(new Node("CoinsSection"));
        section.Anchored(0.5f, 0.5f, 900, 400);
        Scene.CoinsShopSection.Fill(section);
        Scene.CoinsShopSection.ShowSection();
        Press(Scene.Ui, "Panels/CoinsSection/CoinsPackages/CoinsPackageA");
        Press(Scene.Ui, "Dialogs/ConfirmationShopPanel/OkButton");
        Assert.True(_standIns.Purchasing.IsAsking);
        double before = Scene.CommonWorld.CashProfit;

        Press(_standIns.Overlay.Ui, "TestPurchase/Sheet/" + button);
        Frames(1);

        Assert.False(Scene.Ui.Find("Dialogs/PurchaseLoadingCover")!.Active);
        Assert.Equal(before + added, Scene.CommonWorld.CashProfit, precision: 0);
        // A purchase must also be saved at once; a cancelled one adds nothing and shows the player
        // an information panel.
        if (added > 0)
            Assert.Equal(before + added, CoinsOnDisk(), precision: 0);
        else
            Assert.True(Scene.Ui.Find("Dialogs/InformationPanel")!.Active);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _standIns.Frame(Frame);
            _session.Scheduler.Advance(Frame);
        }
    }

    private static void Press(UiRoot ui, string path) => Assert.True(ui.Click(path), $"{path} could not be pressed");

    private double CoinsOnDisk()
    {
        // A start value of -1 keeps a load that leaves the variable alone from passing as a real
        // balance.
        double coins = -1;
        new FileManager(new DirectoryDataFolder(_data), new RecordingLog()).LoadPlayerCoins(ref coins);
        return coins;
    }

    /// <summary>
    /// Gives text a size without fonts: half the font size per character, so 10 characters at size
    /// 20 measure 100 by 20.
    /// </summary>
    private sealed class Measurer : ITextMeasurer
    {
        public Vec2 Measure(string text, float fontSize) => new(text.Length * fontSize / 2, fontSize);
    }
}
