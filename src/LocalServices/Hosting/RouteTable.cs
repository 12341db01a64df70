using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace LocalServices.Hosting;

/// <summary>
/// The services' paths and the handler of each. A handful of templates that do not overlap, tried in
/// order: the whole of what the server needs from routing, without loading it.
/// </summary>
internal sealed class RouteTable
{
    private readonly List<(RouteTemplate Template, RequestDelegate Handler)> routes = [];

    /// <summary>Adds a template (see <see cref="RouteTemplate"/>) and the handler that answers it.</summary>
    public RouteTable Add(string template, RequestDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        routes.Add((new RouteTemplate(template), handler));
        return this;
    }

    /// <summary>The handler of the first template the path matches, and that template's values.</summary>
    public bool TryMatch(string path, [NotNullWhen(true)] out RequestDelegate? handler, out RouteValueDictionary values)
    {
        values = [];
        foreach (var (template, candidate) in routes)
        {
            if (template.TryMatch(path, values))
            {
                handler = candidate;
                return true;
            }

            values.Clear();
        }

        handler = null;
        return false;
    }
}
