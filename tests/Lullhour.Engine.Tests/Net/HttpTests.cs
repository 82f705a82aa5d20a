/*
 * Runs HTTP requests against servers on the loopback interface and checks what the request object
 * reports. Transfers proceed outside the frame, but results are handed over when the host steps,
 * so tests start a request, step, and then read its status, text or error. The host normally lets
 * a step wait for the network; the time-out test turns that off. The certificate test uses Wait
 * instead of stepping.
 */
using static Lullhour.Testing.LoopbackReply;

namespace Lullhour.Engine.Tests.Net;

public sealed class HttpTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_post_carries_its_headers_and_completes_only_within_a_frame()
    {
        using var server = new LoopbackServer(asked => new($"{asked.Text}!") { Headers = { ["X-Moon"] = "full" } });
        var headers = new Dictionary<string, string> { ["Content-Type"] = "text/x-lullaby", ["X-Child"] = "Ada" };
        var request = Http.Post(server.Url, "héllo"u8.ToArray(), new() { Headers = headers });
        var threads = new List<int>();
        request.Completed += _ => threads.Add(Environment.CurrentManagedThreadId);

        // The transfer has finished here, yet the request must not count as done before a frame
        // delivers it.
        Assert.True(Http.WaitForTransfers(TimeSpan.FromMinutes(1)));
        Assert.False(request.IsDone);
        m_Host.Step(3);

        // One entry after three steps proves that the event fired once, and on the thread that
        // steps the host.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal((200, "héllo!", null), (request.Status, request.Text, request.Error));
        // The lookup ignores case: the server sent X-Moon.
        Assert.Equal("full", request.ResponseHeaders["x-moon"]);
        // A subset is enough because the client may add headers of its own, such as Host.
        Assert.Subset(server.Requests.Single().Headers.ToHashSet(), headers.ToHashSet());
    }

    /// <summary>
    /// A redirect that is not followed ends as a plain 302 without an error; only the 404 sets both
    /// the HTTP error flag and the message. HEAD ends at the same 200 as GET but has no body.
    /// </summary>
    [Theory]
    [InlineData("HEAD", "moved", true, 200, "")]
    [InlineData("GET", "moved", true, 200, "here")]
    [InlineData("GET", "moved", false, 302, "")]
    [InlineData("GET", "missing", true, 404, "")]
    public void Statuses_and_redirects_are_reported(string method, string path, bool follows, int status, string text)
    {
        using var server = new LoopbackServer(asked => asked.Path switch
        {
            "/moved" => new("", 302) { Headers = { ["Location"] = "/here" } },
            "/here" => new("here"),
            _ => NotFound,
        });
        var options = new HttpOptions { FollowsRedirects = follows };
        var request = method == "HEAD" ? Http.Head(server.Url + path, options) : Http.Get(server.Url + path, options);
        m_Host.Step();

        Assert.Equal((status, text), (request.Status, request.Text));
        Assert.Equal((status == 404, status == 404), (request.IsHttpError, request.Error is not null));
    }

    /// <summary>
    /// The text is ten bytes long, so a limit of 1000 leaves the fault as the cause of failure,
    /// while 5 makes even a complete answer too large. What had already arrived is not handed out.
    /// </summary>
    [Theory]
    [InlineData(Faults.Cut, 1000)]
    [InlineData(Faults.Endless, 1000)]
    [InlineData(Faults.None, 5)]
    internal void A_cut_endless_or_oversized_answer_is_a_network_error(Faults fault, int maxBytes)
    {
        using var server = new LoopbackServer(_ => new("0123456789") { Fault = fault });
        var request = Http.Get(server.Url, new() { MaxBytes = maxBytes });
        m_Host.Step();

        Assert.True(request.IsNetworkError);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_request_ends_at_its_time_out_when_aborted_or_for_a_bad_address()
    {
        using var server = new LoopbackServer(_ => new("") { Fault = Faults.Silent });
        var bad = Http.Get("two words");
        m_Host.Step();
        // The server stays silent, so a step that waited for the network would have nothing to
        // wait for. From here on, time passes only by running frames: 4.9 seconds fall short of
        // the limit of 5, and 5.1 pass it.
        m_Host.WaitsForNetwork = false;
        var (slow, aborted) = (Http.Get(server.Url, new() { Timeout = TimeSpan.FromSeconds(5) }), Http.Get(server.Url));

        aborted.Abort();
        m_Host.Run(4.9);
        Assert.False(slow.IsDone);
        m_Host.Run(0.2);

        Assert.Equal(("Request timeout", "Request aborted"), (slow.Error, aborted.Error));
        Assert.True(bad.IsNetworkError);
        Assert.False(Http.IsBusy);
    }

    [Fact]
    public void A_certificate_check_judges_its_own_request_and_no_other()
    {
        using var secure = new LoopbackServer(_ => new(new byte[1 << 20]), secure: true);
        using var plain = new LoopbackServer(_ => new(""));
        var key = secure.Certificate!.GetPublicKeyString();
        var pinned = new HttpOptions { AcceptsCertificate = certificate => certificate.GetPublicKeyString() == key };

        Assert.Equal(1 << 20, Http.Get(secure.Url, pinned).Wait().Bytes.Length);
        // Follows a request to the same server that accepted the certificate, so an acceptance
        // carried over to later requests would let this one succeed.
        Assert.True(Http.Get(secure.Url).Wait().IsNetworkError);
        Assert.True(Http.Get(secure.Url, new() { AcceptsCertificate = _ => false }).Wait().IsNetworkError);
        // A plain connection presents no certificate to check, so a request that demands one has
        // to fail.
        Assert.True(Http.Get(plain.Url, pinned).Wait().IsNetworkError);
    }
}
