/*
 * Tests fetching the server time over HTTP: the address built from a host setting, the request's
 * states, and the answers and addresses that count as failures. Most tests start a loopback
 * server, send a request and block in WaitUntilDone before reading Error and Text. Failures are
 * reported through Error and not thrown. Plain http works only towards this machine and only when
 * the flag allows it, which is why the tests that connect set it.
 */
using System.Net;
using System.Net.Sockets;
using Cordon.Desktop.TimeEndpoint;

namespace Cordon.Desktop.Tests.TimeEndpoint;

public sealed class HttpWebRequestsTests
{
    [Fact]
    public async Task The_time_is_fetched_from_Time_php_on_the_configured_server()
    {
        await using var server = new LoopbackServer(body: "20-12-2026-Sun-09-05-07");
        // The clock delegate returns the default date, so the expected text can only have come
        // from the server.
        using var time = TimeServer.Create(server.BaseUrl, () => default, allowPlainHttpOnLoopback: true);

        var request = time.Source.Get(time.Url);
        request.WaitUntilDone();

        Assert.Null(request.Error);
        Assert.Equal("20-12-2026-Sun-09-05-07", request.Text);
        Assert.Equal(["GET /Time.php HTTP/1.1"], server.Requests);
    }

    [Fact]
    public async Task A_request_reports_not_done_until_the_server_has_answered()
    {
        var answer = new TaskCompletionSource();
        // The server holds its answer until the gate task completes, which keeps the request
        // unfinished for as long as the test needs.
        await using var server = new LoopbackServer(body: "reply", gate: answer.Task);
        using var http = new HttpWebRequests(allowPlainHttpOnLoopback: true);

        var request = http.Get(server.BaseUrl + "/Time.php");

        // While pending, a request has no error and an empty text, not a null one.
        Assert.False(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal("", request.Text);
        answer.SetResult();
        request.WaitUntilDone();
        Assert.True(request.IsDone);
        Assert.Equal("reply", request.Text);
    }

    [Theory]
    [InlineData("500 Internal Server Error", "", "HTTP 500")]
    [InlineData("404 Not Found", "", "HTTP 404")]
    [InlineData("302 Found", "Location: http://127.0.0.2/Time.php\r\n", "HTTP 302")]
    public async Task Any_answer_but_OK_is_a_failure_and_redirects_are_not_followed(string status, string headers, string expected)
    {
        // The body looks like a time reply, yet Text must stay empty, so an error page cannot be
        // taken for the time.
        await using var server = new LoopbackServer(status, body: "20-12-2026-x-09-05-07", extraHeaders: headers);
        using var http = new HttpWebRequests(allowPlainHttpOnLoopback: true);

        var request = http.Get(server.BaseUrl + "/Time.php");
        request.WaitUntilDone();

        Assert.Contains(expected, request.Error);
        Assert.Equal("", request.Text);
        // One request only: a failed answer is not retried at this level.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_server_that_is_not_there_is_a_failure()
    {
        // Port 0 lets the system pick a free port; stopping the listener leaves an address where
        // nothing answers.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var http = new HttpWebRequests(allowPlainHttpOnLoopback: true);

        var request = http.Get($"http://127.0.0.1:{port}/Time.php");
        request.WaitUntilDone();

        Assert.Contains("could not be reached", request.Error);
    }

    [Theory]
    [InlineData("http://time.example.com/Time.php", true)]
    [InlineData("http://10.0.0.1/Time.php", true)]
    [InlineData("http://127.0.0.1/Time.php", false)]
    [InlineData("ftp://time.example.com/Time.php", true)]
    [InlineData("file:///tmp/Time.php", true)]
    public void Anything_but_https_is_refused_before_any_connection(string url, bool loopbackHttpAllowed)
    {
        using var http = new HttpWebRequests(loopbackHttpAllowed);

        var request = http.Get(url);

        // The request is already done when Get returns, with no wait, because the address is
        // rejected up front.
        Assert.True(request.IsDone);
        Assert.Contains("must use https", request.Error);
    }

    /// <summary>
    /// Surrounding spaces are trimmed, a port is kept, and a trailing slash does not become a
    /// double slash before Time.php.
    /// </summary>
    [Theory]
    [InlineData("time.example.com", "https://time.example.com/Time.php")]
    [InlineData(" time.example.com:8443 ", "https://time.example.com:8443/Time.php")]
    [InlineData("https://time.example.com/", "https://time.example.com/Time.php")]
    public void A_bare_host_is_reached_over_https(string host, string url)
    {
        Assert.Equal(url, TimeServer.UrlFor(host));
    }
}
