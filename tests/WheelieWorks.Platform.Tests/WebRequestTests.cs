/*
 * Covers three guards on incoming data: a download that announces too much, addresses that may not
 * be requested, and the size limit on reading a stream. The download test talks to a small server
 * on the loopback address, while the others need no server. Requests advance as the host steps, so
 * the tests step it until IsDone.
 */
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;
using System.Net.Sockets;
using System.Text;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Web;

namespace WheelieWorks.Platform.Tests;

/// <summary>Downloads and whole-file reads stop at their limit, whatever the other side claims.</summary>
public class WebRequestTests
{
    [Fact]
    public async Task A_server_announcing_a_gigabyte_is_refused_before_the_body_is_read()
    {
        using var host = new EngineHost();
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint for the
        // address below.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var answer = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            // The header claims 1 GiB, four times the limit, but two bytes follow. A client that
            // waited for the body would not get to the size error.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1073741824\r\n\r\nPK"));
        });
        var request = WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/big.pakx");
        host.StepUntil(() => request.IsDone, maxFrames: 100_000);
        // Awaiting the server task brings any failure on its side into the test.
        await answer;
        Assert.Contains("is larger than 256 MB", request.Error);
        Assert.Empty(request.Data);
    }

    [Theory]
    [InlineData("http://example.org/AdConfig.json", false)]
    [InlineData("ftp://127.0.0.1/AdConfig.json", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https:///nohost", false)]
    [InlineData("http://127.0.0.1:9/AdConfig.json", true)]
    [InlineData("http://[::1]:9/AdConfig.json", true)]
    [InlineData("https://example.org/AdConfig.json", true)]
    public void Only_https_and_plain_http_to_this_machine_may_go_out(string url, bool allowed)
    {
        using var host = new EngineHost();
        // Allowed addresses are checked by this rule alone and not requested, so the test does not
        // depend on a network.
        Assert.Equal(allowed, WebRequest.IsAllowed(url));
        // an address without "://" is a path on this machine, read from the disk
        if (allowed || !url.Contains("://")) return;
        var request = WebRequest.Get(url);
        host.StepUntil(() => request.IsDone, maxFrames: 10);
        Assert.StartsWith("refused address", request.Error);
    }

    /// <summary>
    /// The limit itself still fits: 100 of 100 passes and 101 does not. A claim of 101 is refused
    /// even though the stream is empty, and a claim of 10 does not help a stream that holds 101
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, 100, true)]
    [InlineData(100, 100, 100, true)]
    [InlineData(-1, 101, 100, false)]
    [InlineData(101, 0, 100, false)]
    [InlineData(10, 101, 100, false)] // a claim that lies low
    public void A_read_holds_at_most_the_limit_whatever_is_claimed(long declared, int actual, long limit, bool fits)
    {
        using var stream = new MemoryStream(new byte[actual]);
        if (fits) Assert.Equal(actual, SizeLimit.ReadAll(stream, declared, limit, "data").Length);
        else Assert.Equal("data is larger than 100 bytes, the most the game reads", Assert.Throws<InvalidDataException>(() => SizeLimit.ReadAll(stream, declared, limit, "data")).Message);
    }
}
