/*
 * Checks the file-backed web requests and streaming assets on a real temporary folder, and their
 * fakes on scripted answers. The constructor builds the folder and Dispose removes it, once per
 * test case, since xUnit makes a new instance for each. A failed request is expected to carry its
 * reason in Error, while a bad asset path throws from UrlOf before there is a request.
 */
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Platform.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The GUID keeps instances apart, so tests running side by side cannot delete each other's
    /// folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cordon-assets-" + Guid.NewGuid().ToString("N"));

    public WebRequestTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Streaming Assets", "MainSceneLanguages"));
        // The text starts with a byte order mark, which must be gone when it is read back. The é
        // checks the decoding, and the space in the folder name checks the escaping in the URL.
        File.WriteAllText(Path.Combine(_root, "Streaming Assets", "MainSceneLanguages", "EN.json"), "\uFEFF{\"a\":[\"é\"]}");
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "not an asset");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_streaming_asset_is_read_through_its_file_url()
    {
        var assets = new FileStreamingAssets(Path.Combine(_root, "Streaming Assets"));
        var web = new FileWebRequests(assets.Folder);
        IWebRequest request = web.Get(assets.UrlOf("MainSceneLanguages/EN.json"));
        request.WaitUntilDone();
        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal("{\"a\":[\"é\"]}", request.Text);
    }

    [Fact]
    public void A_missing_file_an_address_elsewhere_or_another_protocol_is_an_error_of_the_request()
    {
        var assets = new FileStreamingAssets(Path.Combine(_root, "Streaming Assets"));
        var web = new FileWebRequests(assets.Folder);
        Assert.Contains("not found", web.Get(assets.UrlOf("MainSceneLanguages/XX.json")).Error);
        // The file exists beside the asset folder, so it is the folder limit that fails here, not
        // a missing file.
        Assert.Contains("outside", web.Get(new Uri(Path.Combine(_root, "secret.txt")).AbsoluteUri).Error);
        Assert.Contains("Unsupported", web.Get("https://time.example/Time.php").Error);
        Assert.Contains("Malformed", web.Get("not a url").Error);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("MainSceneLanguages/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("MainSceneLanguages//EN.json")]
    public void A_path_leaving_the_streaming_assets_is_refused(string path)
    {
        // An empty path and a doubled slash are refused too, though neither climbs out of the
        // folder.
        Assert.Throws<ArgumentException>(() => new FileStreamingAssets(_root).UrlOf(path));
        Assert.Throws<ArgumentException>(() => new FakeStreamingAssets().UrlOf(path));
    }

    [Fact]
    public void The_fake_answers_each_url_in_turn_and_keeps_the_last_answer()
    {
        // Answers queue up per URL: the first Get takes the failure, the second the text, and the
        // third repeats the text.
        var web = new FakeWebRequests()
            .Fail("https://t/Time.php")
            .Answer("https://t/Time.php", "20-12-2026-x-09-05-07");
        Assert.NotNull(web.Get("https://t/Time.php").Error);
        Assert.Equal("20-12-2026-x-09-05-07", web.Get("https://t/Time.php").Text);
        Assert.Equal("20-12-2026-x-09-05-07", web.Get("https://t/Time.php").Text);
        Assert.Contains("404", web.Get("https://t/other").Error);
        Assert.Equal(4, web.Requested.Count);
    }

    [Fact]
    public void A_deferred_fake_request_is_pending_until_completed()
    {
        var web = new FakeWebRequests { Deferred = true }.Answer("u", "text");
        IWebRequest r = web.Get("u");
        Assert.False(r.IsDone);
        // Text is empty, not null, while the request is pending.
        Assert.Equal("", r.Text);
        web.CompleteAll();
        Assert.True(r.IsDone);
        Assert.Equal("text", r.Text);
    }
}
