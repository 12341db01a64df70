/*
 * Sends real requests through HttpClientService to a LoopbackServer and checks how each ending is
 * reported. xUnit creates the class anew for each test case, so each has its own server and
 * client, with /ok already registered. A test starts a request, Finish polls it until IsDone, and
 * the result is then read. An HTTP error keeps its status code, while a network error reports code
 * 0.
 */
using Runtime.Platform;

namespace Runtime.Tests.Core;

public sealed class HttpServiceTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly HttpClientService http = new("Tests/1.0");

    public HttpServiceTests() => server.Answer("/ok", 200, "{\"hello\":\"wörld\"}");

    /// <summary>
    /// The client goes first, so it no longer uses connections when the server shuts down.
    /// </summary>
    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_successful_request_reports_its_body_and_status()
    {
        using var request = http.Get(server.BaseUrl + "/ok", 7);
        Finish(request);
        Assert.Equal(HttpOutcome.Success, request.Outcome);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Null(request.Error);
        Assert.Equal(200L, request.ResponseCode);
        // The "ö" takes two bytes in UTF-8, so a body decoded with the wrong encoding fails here.
        Assert.Equal("{\"hello\":\"wörld\"}", request.Text);
    }

    /// <summary>
    /// The limit itself is still accepted and one byte more is refused. The body is plain "x", so
    /// its length in characters equals its length in bytes.
    /// </summary>
    [Theory]
    [InlineData(HttpClientService.MAX_BODY_BYTES, true)]
    [InlineData(HttpClientService.MAX_BODY_BYTES + 1, false)]
    [InlineData(20 * 1024 * 1024, false)]
    public void A_body_over_two_megabytes_is_a_network_error_and_is_not_kept(int length, bool kept)
    {
        server.Answer("/big", 200, new string('x', length));

        using var request = http.Get(server.BaseUrl + "/big", 30);
        Finish(request);

        if (kept)
        {
            Assert.Equal(HttpOutcome.Success, request.Outcome);
            Assert.Equal(length, request.Text.Length);
            return;
        }
        Assert.True(request.IsNetworkError);
        Assert.Equal("Response too large", request.Error);
        Assert.Equal("", request.Text);
        // The server answered 200, yet the code is reported as 0, as for other network errors.
        Assert.Equal(0L, request.ResponseCode);
    }

    [Fact]
    public void A_byte_order_mark_is_no_part_of_the_text()
    {
        server.Answer("/bom", 200, "\uFEFF{}");

        using var request = http.Get(server.BaseUrl + "/bom", 7);
        Finish(request);

        Assert.Equal("{}", request.Text);
    }

    [Fact]
    public void A_404_is_an_http_error_with_its_code()
    {
        using var request = http.Get(server.BaseUrl + "/missing", 7);
        Finish(request);
        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(404L, request.ResponseCode);
        Assert.Contains("404", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_network_error_at_the_time_out()
    {
        using var request = http.Get(server.BaseUrl + "/hang", 1);
        // After 0.3 of the one second allowed, the request must still be running, so an immediate
        // failure cannot pass as a time-out.
        Thread.Sleep(300);
        Assert.False(request.IsDone);
        Finish(request);
        Assert.True(request.IsNetworkError);
        Assert.Equal(0L, request.ResponseCode);
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error_without_a_code()
    {
        using var request = http.Get($"http://127.0.0.1:{LoopbackServer.ClosedPort()}/ok", 7);
        Finish(request);
        Assert.True(request.IsNetworkError);
        Assert.Equal(0L, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void Releasing_a_running_request_cancels_it()
    {
        // There is no using here because Dispose is the step under test. The request's state must
        // stay readable afterwards, since Finish and the assertion still use it.
        var request = http.Get(server.BaseUrl + "/hang", 0);
        request.Dispose();
        Finish(request);
        Assert.True(request.IsNetworkError);
    }

    private static void Finish(IHttpRequest request)
    {
        // Fifteen seconds outlast the time-outs of 1 and 7 seconds, so those requests can end by
        // themselves first. For the large bodies, which are allowed 30, this deadline comes
        // earlier.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }
        Assert.True(request.IsDone, "the request did not finish");
    }
}
