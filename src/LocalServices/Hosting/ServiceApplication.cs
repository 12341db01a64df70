using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace LocalServices.Hosting;

/// <summary>
/// What Kestrel runs for each request: the route table's handler for a GET, 405 (with "Allow: GET") for
/// any other method on a known path, HEAD included, and an empty 404 for an unknown one. An exception
/// from a handler is Kestrel's to answer: 500 while the response has not started, else the connection is cut.
/// </summary>
internal sealed class ServiceApplication(RouteTable routes) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context)
    {
        var request = context.Request;
        if (!routes.TryMatch(request.Path.Value ?? string.Empty, out var handler, out var values))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        if (!HttpMethods.IsGet(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = HttpMethods.Get;
            return Task.CompletedTask;
        }

        request.RouteValues = values;
        return handler(context);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // Nothing is pooled or owned per request.
    }
}
