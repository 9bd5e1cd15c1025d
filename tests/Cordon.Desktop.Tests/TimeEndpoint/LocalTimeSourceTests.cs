/*
 * Covers the case where no time server is configured: the machine clock then answers the time
 * address in the server's own text format, and other addresses go on to the asset requests. The
 * clock is a delegate, so the expected reply is exact.
 */
using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Startup;
using Cordon.Platform.Services;

namespace Cordon.Desktop.Tests.TimeEndpoint;

public sealed class LocalTimeSourceTests
{
    /// <summary>
    /// Throws on use, so a test can tell whether a request was routed to the assets.
    /// </summary>
    private sealed class NoAssets : IWebRequests
    {
        public IWebRequest Get(string url) => throw new InvalidOperationException("the assets were asked for " + url);
    }

    [Fact]
    public void Without_a_host_the_machine_clock_answers_in_the_servers_reply_format_and_the_network_counts_as_there()
    {
        var now = new DateTime(2027, 3, 4, 5, 6, 7);
        using var time = TimeServer.Create("", () => now);

        var request = time.Route(new NoAssets()).Get(time.Url);

        Assert.True(time.Network.IsReachable);
        Assert.True(request.IsDone);
        // Day, month, year, short English weekday, then the time: 4 March 2027 is a Thursday. The
        // game's own parser must turn it back into the same moment.
        Assert.Equal("04-03-2027-Thu-05-06-07", request.Text);
        Assert.True(ServerTimeReply.TryParse(request.Text, out DateTime parsed));
        Assert.Equal(now, parsed);
    }

    [Fact]
    public void Other_addresses_go_to_the_assets()
    {
        // A null host means the same as the empty one above.
        using var time = TimeServer.Create(null, () => default);

        var e = Assert.Throws<InvalidOperationException>(() => time.Route(new NoAssets()).Get("file:///assets/LoadingSceneLanguages/EN.json"));

        Assert.Contains("LoadingSceneLanguages/EN.json", e.Message);
    }
}
