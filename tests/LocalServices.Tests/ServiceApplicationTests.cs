/*
 * Runs a ServiceApplication on a real loopback port and checks what a client sees for matched,
 * unmatched, failing and aborted requests. xUnit builds a new instance per test, so
 * InitializeAsync starts a server of its own for each and DisposeAsync stops it. The routes are
 * small handlers: one echoes its route values, two throw before or after output has begun, and one
 * aborts.
 */
using System.Net;
using System.Text;
using LocalServices.Hosting;
using Microsoft.AspNetCore.Http;

namespace LocalServices.Tests;

/// <summary>The bare server with its own route table, over real loopback HTTP.</summary>
public sealed class ServiceApplicationTests : IAsyncLifetime
{
    private KestrelLoopbackServer server = null!;
    private HttpClient client = null!;

    public async Task InitializeAsync()
    {
        var routes = new RouteTable()
            .Add("/echo/{key}/{**path}", ctx => Write(ctx, $"{ctx.Request.RouteValues["key"]}|{ctx.Request.RouteValues["path"]}"))
            .Add("/throw", _ => throw new InvalidOperationException("handler failed"))
            .Add("/throw-late", async ctx =>
            {
                await ctx.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("partial"));
                // The flush sends the status and first bytes, after which the status can no longer
                // become a 500.
                await ctx.Response.Body.FlushAsync();
                throw new InvalidOperationException("handler failed after starting");
            })
            .Add("/drop", ctx =>
            {
                ctx.Abort();
                return Task.CompletedTask;
            });
        // Port 0 lets the system pick a free port, which BaseUrl then reports.
        server = await KestrelLoopbackServer.StartAsync(new ServiceApplication(routes), 0, null, CancellationToken.None);
        client = new HttpClient { BaseAddress = new Uri(server.BaseUrl), Timeout = TimeSpan.FromSeconds(20) };
    }

    public async Task DisposeAsync()
    {
        client.Dispose();
        await server.StopAsync(CancellationToken.None);
        server.Dispose();
    }

    private static Task Write(HttpContext context, string text)
    {
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(text);
    }

    [Fact]
    public void The_base_url_names_the_chosen_port()
    {
        Assert.Matches(@"^http://127\.0\.0\.1:[1-9][0-9]*$", server.BaseUrl);
    }

    /// <summary>
    /// %2541 becomes %41 and not A, which shows a single decoding pass; an escaped slash keeps its
    /// spelling, %2F or %2f. With no rest of path the value is missing, and the echo ends at the
    /// bar.
    /// </summary>
    [Theory]
    [InlineData("/echo/a%20b/c/d", "a b|c/d")]
    [InlineData("/echo/S%C3%A3o/%2541", "São|%41")]
    [InlineData("/echo/a%2Fb/c%2fd/e", "a%2Fb|c%2fd/e")]
    [InlineData("/ECHO/k", "k|")]
    public async Task Route_values_reach_the_handler_decoded_once_with_slashes_left_escaped(string path, string expected)
    {
        Assert.Equal(expected, await client.GetStringAsync(path));
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("HEAD")]
    [InlineData("OPTIONS")]
    public async Task Another_method_on_a_known_path_is_not_allowed_and_names_get(string method)
    {
        using var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), "/echo/a/b"));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        // HttpClient files Allow under the content headers, so it is read from Content although
        // the body is empty.
        Assert.Equal(["GET"], response.Content.Headers.Allow);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// /echo lacks the required key and so matches no template; the path is judged before the
    /// method, hence 404 and not 405 for POST.
    /// </summary>
    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task An_unknown_path_is_an_empty_404_whatever_the_method(string method)
    {
        using var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), "/echo"));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
        Assert.Null(response.Content.Headers.ContentType);
    }

    [Fact]
    public async Task A_handler_that_throws_before_answering_gives_500_and_after_starting_cuts_the_connection()
    {
        using (var failed = await client.GetAsync("/throw"))
        {
            Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
            Assert.Empty(await failed.Content.ReadAsByteArrayAsync());
        }

        // GetAsync buffers the whole body, so the cut connection surfaces here as an exception
        // rather than as a short answer.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("/throw-late"));

        // The server goes on answering.
        Assert.Equal("k|", await client.GetStringAsync("/echo/k"));
    }

    [Fact]
    public async Task An_aborted_request_drops_the_connection()
    {
        // The client gets no status to read, so the drop shows as an exception, not as a response.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("/drop"));
    }
}
