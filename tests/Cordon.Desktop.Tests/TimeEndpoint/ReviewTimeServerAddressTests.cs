/*
 * Checks how TimeServer turns a host setting into an address: Create must refuse text that also
 * holds such things as a scheme, user, path, query or fragment, and UrlFor must give an https
 * address ending in /Time.php.
 */
using Cordon.Desktop.TimeEndpoint;

namespace Cordon.Desktop.Tests.TimeEndpoint;

public sealed class ReviewTimeServerAddressTests
{
    [Theory]
    [InlineData("time.example.com/game")]
    [InlineData("time.example.com?next=https://elsewhere.example")]
    [InlineData("time.example.com#top")]
    [InlineData("time.example.com\\admin")]
    [InlineData("user:secret@time.example.com")]
    [InlineData("time.example.com@elsewhere.example")]
    [InlineData("https://time.example.com/api/")]
    [InlineData("ftp://time.example.com")]
    [InlineData("file:///etc")]
    public void A_host_setting_that_carries_more_than_a_host_and_port_is_refused(string host)
    {
        // Assert.Throws accepts ArgumentException itself but none of its subclasses, so the
        // message below is read from that exact type.
        var e = Assert.Throws<ArgumentException>(() => TimeServer.Create(host, () => default));

        Assert.Contains("is not a time server host", e.Message);
    }

    [Theory]
    [InlineData("[::1]:8443", "https://[::1]:8443/Time.php")]
    [InlineData("time.example.com:443", "https://time.example.com/Time.php")]
    public void The_address_is_built_from_the_host_and_port_alone(string host, string url)
    {
        Assert.Equal(url, TimeServer.UrlFor(host));
    }
}
