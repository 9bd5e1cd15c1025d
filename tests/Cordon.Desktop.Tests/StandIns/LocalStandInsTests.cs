using Cordon.Desktop.StandIns;
using Cordon.Game.Content;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.StandIns;

/// <summary>The host's local store and adverts: their windows, pressed as the player would, and the answers they give.</summary>
public sealed class LocalStandInsTests
{
    /// <summary>
    /// Loaded once from the shipped content, so the names, coins and prices expected below change
    /// with that content.
    /// </summary>
    private static readonly IReadOnlyList<CoinPackageDefinition> Packages = ContentLoader.Load(ContentLoader.ShippedFolder).Store.CoinPackages;

    private readonly LocalStandIns _standIns = new(Packages, new RecordingLog());
    private readonly RecordingStoreListener _listener = new();

    private UiRoot Overlay => _standIns.Overlay.Ui;

    [Theory]
    [InlineData("Buy", "purchased b_package_coins")]
    [InlineData("Fail", "failed b_package_coins PaymentDeclined")]
    [InlineData("Cancel", "failed b_package_coins UserCancelled")]
    public void A_test_purchase_asks_in_its_own_window_and_answers_between_frames(string button, string answer)
    {
        StoreProduct product = OpenStore().FindProduct("b_package_coins")!;

        _standIns.Purchasing.Controller!.InitiatePurchase(product);

        Assert.True(_standIns.Overlay.IsCovering);
        Assert.Equal("Test purchase", Text("TestPurchase/Sheet/Title"));
        Assert.Equal("Coin package B (Coin Chest)", Text("TestPurchase/Sheet/Package"));
        // Three billion is above the range of a 32-bit int, and the digits are grouped by spaces.
        Assert.Equal("3 000 000 000 coins", Text("TestPurchase/Sheet/Coins"));
        Assert.Equal("Price: 5.00", Text("TestPurchase/Sheet/Price"));
        Assert.Contains("no money is taken", Text("TestPurchase/Sheet/Note"), StringComparison.Ordinal);

        Assert.True(Overlay.Click("TestPurchase/Sheet/" + button));
        // The click closes the window at once, but the listener has still heard only the
        // initialization; the purchase answer arrives with the next Frame.
        Assert.False(_standIns.Overlay.IsCovering);
        Assert.Equal(["initialized"], _listener.Heard);
        _standIns.Frame(1 / 60.0);
        Assert.Equal(["initialized", answer], _listener.Heard);
    }

    [Fact]
    public void A_second_purchase_while_one_is_asked_is_refused_as_pending()
    {
        IStoreController store = OpenStore();
        store.InitiatePurchase(store.FindProduct("a_package_coins")!);

        // Package A's window is still open here, so this request for C is refused without
        // replacing it.
        store.InitiatePurchase(store.FindProduct("c_package_coins")!);
        _standIns.Frame(1 / 60.0);

        Assert.Equal(["initialized", "failed c_package_coins ExistingPurchasePending"], _listener.Heard);
        // The first purchase is untouched: its window still shows package A, and no answer for A
        // has been given.
        Assert.Equal("Coin package A (Coin Pouch)", Text("TestPurchase/Sheet/Package"));
    }

    [Fact]
    public void A_test_advert_counts_down_and_is_watched_to_its_end_only_when_the_countdown_is_over()
    {
        OpenAdverts();
        _standIns.Adverts.Show("rewardedVideo", _listener);
        Assert.True(_standIns.Overlay.IsCovering);
        Assert.Equal("CORDON", Text("TestAdvert/Title"));
        Assert.Equal("Reward in 5 s", Text("TestAdvert/Countdown"));

        // 49 steps of 0.1 s make 4.9 s of the 5 s. The 0.1 s left is shown rounded up as 1, so the
        // countdown does not read zero before the reward is due.
        for (int i = 0; i < 49; i++)
            _standIns.Frame(0.1);
        Assert.Equal("Reward in 1 s", Text("TestAdvert/Countdown"));
        Assert.DoesNotContain(_listener.Heard, h => h.StartsWith("show complete", StringComparison.Ordinal));

        // This step brings the sum to about 5.0 s. The short frame after it leaves room for the
        // answer to be delivered and for the rounding error of adding 0.1 fifty times.
        _standIns.Frame(0.1);
        _standIns.Frame(1 / 60.0);
        Assert.False(_standIns.Overlay.IsCovering);
        Assert.Equal("show complete Completed", _listener.Heard[^1]);
    }

    [Theory]
    [InlineData("Skip", "show complete Skipped")]
    [InlineData("Fail", "show failed VideoPlayerError")]
    public void A_test_advert_can_be_skipped_or_made_to_fail(string button, string answer)
    {
        OpenAdverts();
        _standIns.Adverts.Show("rewardedVideo", _listener);
        // One second in, the countdown is still running, so the answer can only come from the
        // button.
        _standIns.Frame(1);

        Assert.True(Overlay.Click("TestAdvert/" + button));
        _standIns.Frame(1 / 60.0);

        Assert.False(_standIns.Overlay.IsCovering);
        Assert.Equal(answer, _listener.Heard[^1]);
    }

    [Fact]
    public void An_advert_is_used_up_by_its_show_so_a_second_show_without_a_load_fails()
    {
        OpenAdverts();
        _standIns.Adverts.Show("rewardedVideo", _listener);
        // Skipping still uses up the loaded advert; only another Load would make the placement
        // ready again.
        Overlay.Click("TestAdvert/Skip");

        _standIns.Adverts.Show("rewardedVideo", _listener);
        _standIns.Frame(1 / 60.0);

        // The failed show must not open a window, and its failure is heard last, after the answer
        // to the skipped one.
        Assert.False(_standIns.Overlay.IsCovering);
        Assert.Equal("show failed NotReady", _listener.Heard[^1]);
    }

    /// <summary>The test windows speak English only; each fits with the shipped font, for each package and through the advert's countdown.</summary>
    [Theory]
    [InlineData("a_package_coins")]
    [InlineData("b_package_coins")]
    [InlineData("c_package_coins")]
    [InlineData("advert")]
    public void Every_test_window_fits_whole_and_readable(string shown)
    {
        if (shown == "advert")
        {
            OpenAdverts();
            _standIns.Adverts.Show("rewardedVideo", _listener);
        }
        else
        {
            IStoreController store = OpenStore();
            store.InitiatePurchase(store.FindProduct(shown)!);
        }
        Assert.True(_standIns.Overlay.IsCovering);

        // The frame step runs after each check, so the layout is examined at 0, 2 and 4 seconds,
        // all before the 5-second advert would close.
        for (int frame = 0; frame < 3; frame++, _standIns.Frame(2))
        {
            // The report is empty when nothing is wrong; otherwise its text becomes the failure
            // message.
            string faults = Layout.LayoutCheck.Report(Overlay.Root, $"{shown}, frame {frame}");
            Assert.True(faults.Length == 0, faults);
        }
    }

    /// <summary>
    /// Initializes the store with the three products and returns its controller. The controller
    /// stays null until a frame has run, so callers must not ask for it earlier. The listener has
    /// heard "initialized" once afterwards, which the tests count on in their expected lists.
    /// </summary>
    private IStoreController OpenStore()
    {
        _standIns.Purchasing.Initialize([new("a_package_coins"), new("b_package_coins"), new("c_package_coins")], _listener);
        Assert.Null(_standIns.Purchasing.Controller);
        _standIns.Frame(1 / 60.0);
        return _standIns.Purchasing.Controller!;
    }

    /// <summary>
    /// Brings the adverts to the point where one show is possible. Initialize and Load each need a
    /// frame of their own before their answer is heard, and Load comes after the service is ready.
    /// The final check makes a failed setup show up here and not in the test's own assertions.
    /// </summary>
    private void OpenAdverts()
    {
        _standIns.Adverts.Initialize("cordon-desktop", true, _listener);
        _standIns.Frame(1 / 60.0);
        _standIns.Adverts.Load("rewardedVideo", _listener);
        _standIns.Frame(1 / 60.0);
        Assert.Equal(["adverts ready", "loaded rewardedVideo"], _listener.Heard);
    }

    private string Text(string path) => Overlay.Get<Label>(path).Text;
}
