using Cordon.Game.Content;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Economy;

/// <summary>
/// A new game with the store, the adverts and the network in memory, whose answers wait for <see cref="Deliver"/>
/// (the next frame). The shop's coins section is filled into a node of the scene's panels layer, as the shop will
/// fill it, so its real tiles can be pressed.
/// </summary>
internal sealed class CoinsGame
{
    public const string Section = "Panels/CoinsSection/CoinsPackages/";
    public const string Confirmation = "Dialogs/ConfirmationShopPanel";
    public const string Window = "Panels/BuyCoinsPanel";
    public const string AdvertButton = Window + "/AdversitingCard/AdversitingButton";

    private CoinsGame(TestGame game) => Game = game;

    public TestGame Game { get; }

    public MainScene Scene => Game.Host.MainScene;

    public FakePurchasing Store => (FakePurchasing)Game.Host.Services.Purchasing;

    public FakeAdverts Adverts => (FakeAdverts)Game.Host.Services.Adverts;

    public FakeNetwork Network => (FakeNetwork)Game.Host.Services.Network;

    /// <param name="services">Sets the services up before the first start of the main scene.</param>
    public static CoinsGame Start(GameContent? content = null, Action<CoinsGame>? services = null)
    {
        var game = new CoinsGame(TestGame.Create(content));
        services?.Invoke(game);
        game.Game.Host.StartNewGame(Cordon.Game.Lifecycle.GAME_DIFFICULTY.LOW);
        game.Deliver();
        return game;
    }

    /// <summary>The services answer what they were asked, as between two frames.</summary>
    public void Deliver()
    {
        Store.DeliverPending();
        Adverts.DeliverPending();
    }

    /// <summary>The coins section filled into the scene (once per scene) and shown, as the shop shows it.</summary>
    public void ShowCoinsSection()
    {
        if (Scene.Ui.Find("Panels/CoinsSection") == null)
        {
            Node content = Scene.Ui.Root.Find("Panels")!.Add(new Node("CoinsSection"));
            content.Anchored(0.5f, 0.5f, 900, 400);
            Scene.CoinsShopSection.Fill(content);
        }
        Scene.CoinsShopSection.ShowSection();
    }

    public void Press(string path)
    {
        Assert.True(Scene.Ui.Find(path)?.ActiveInHierarchy ?? false, $"{path} is not shown");
        Assert.True(Scene.Ui.Click(path), $"{path} could not be pressed");
    }

    public bool Shows(string path) => Scene.Ui.Find(path)?.ActiveInHierarchy ?? false;

    public string Text(string path) => Scene.Ui.Get<Label>(path).Text;

    /// <summary>The message box's text while it shows.</summary>
    public string? Message => Shows("Dialogs/InformationPanel") ? Text("Dialogs/InformationPanel/Text") : null;

    /// <summary>Sets the balance to exactly <paramref name="coins"/> (within the cap).</summary>
    public void SetCoins(double coins)
    {
        Game.CommonWorld.DecreaseCashProfit(Game.CommonWorld.CashProfit);
        Game.CommonWorld.IncreaseCashProfit(coins, true);
        Assert.Equal(coins, Game.CommonWorld.CashProfit);
    }

    public double CoinsOnDisk(string file = SaveFileNames.PlayerCoins)
    {
        var copy = new MemoryDataFolder();
        copy.WriteAllBytes(SaveFileNames.PlayerCoins, Game.Folder.ReadAllBytes(file));
        double coins = -1;
        new FileManager(copy, new RecordingLog()).LoadPlayerCoins(ref coins);
        return coins;
    }
}
