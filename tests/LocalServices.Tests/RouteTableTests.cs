/*
 * Tests how a RouteTable matches paths to templates and refuses malformed ones, with no server
 * involved. Paths supplies the rows; for each, the test fills a fresh table from Templates,
 * matches one path and compares the outcome and the captured values with the row.
 */
using LocalServices.Hosting;
using Microsoft.AspNetCore.Http;

namespace LocalServices.Tests;

public sealed class RouteTableTests
{
    // The services' templates; each handler is told apart by the template it was added with.
    private static readonly string[] Templates =
        ["/", "/weather", "/geo", "/forecast/{key}/{location}", "/api/{key}/{**path}", "/searchJSON", "/aq", "/v1/forecast", "/v1/search"];

    /// <summary>
    /// Matching ignores case and one trailing slash, but outside the catch-all an empty segment
    /// breaks it: /WEATHER/ fits and /weather// does not. The catch-all takes the rest as it
    /// stands, so /api/k//a//b/ gives path=/a//b/, and with nothing left the path value is absent
    /// altogether. %2F stays escaped and does not split a segment.
    /// </summary>
    public static TheoryData<string, string?, string> Paths => new()
    {
        // path, template it matches (null: none), its values as name=value;...
        { "/", "/", "" },
        { "", "/", "" },
        { "/weather", "/weather", "" },
        { "/WEATHER/", "/weather", "" },
        { "/searchjson", "/searchJSON", "" },
        { "/weather//", null, "" },
        { "//weather", null, "" },
        { "//", null, "" },
        { "/weather/x", null, "" },
        { "/weather%2F", null, "" },
        { "/v1", null, "" },
        { "/v1/search", "/v1/search", "" },
        { "/v1//forecast", null, "" },
        { "/v1/forecast/x", null, "" },
        { "/forecast/k/52.52,13.405", "/forecast/{key}/{location}", "key=k;location=52.52,13.405" },
        { "/Forecast/k/52.52,13.405/", "/forecast/{key}/{location}", "key=k;location=52.52,13.405" },
        { "/forecast/a b/1,2", "/forecast/{key}/{location}", "key=a b;location=1,2" },
        { "/forecast/a%2Fb/1,2", "/forecast/{key}/{location}", "key=a%2Fb;location=1,2" },
        { "/forecast//1,2", null, "" },
        { "/forecast/k//", null, "" },
        { "/forecast/k", null, "" },
        { "/forecast/k/l/x", null, "" },
        { "/api/k", "/api/{key}/{**path}", "key=k" },
        { "/api/k/", "/api/{key}/{**path}", "key=k" },
        { "/api/k/conditions/lang:EN/q/52.52,13.405.json", "/api/{key}/{**path}", "key=k;path=conditions/lang:EN/q/52.52,13.405.json" },
        { "/api/k//a//b/", "/api/{key}/{**path}", "key=k;path=/a//b/" },
        { "/api/k/a%2Fb", "/api/{key}/{**path}", "key=k;path=a%2Fb" },
        { "/api//a", null, "" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_finds_its_template_and_values_as_routing_did(string path, string? template, string values)
    {
        var handlers = Templates.ToDictionary(t => t, t => (RequestDelegate)(_ => Task.CompletedTask));
        var table = new RouteTable();
        foreach (var (text, handler) in handlers)
        {
            table.Add(text, handler);
        }

        var found = table.TryMatch(path, out var matched, out var routeValues);

        Assert.Equal(template != null, found);
        if (template != null)
        {
            Assert.Same(handlers[template], matched);
            // Values are joined in the order the table gives them, so key has to come before path
            // or location; a template without parameters gives an empty string.
            Assert.Equal(values, string.Join(';', routeValues.Select(v => $"{v.Key}={v.Value}")));
        }
    }

    /// <summary>
    /// The rows break one rule each: a leading slash, the catch-all last, a named parameter, no
    /// empty segment, a closed brace.
    /// </summary>
    [Theory]
    [InlineData("weather")]
    [InlineData("/api/{**path}/more")]
    [InlineData("/forecast/{}")]
    [InlineData("/forecast//{key}")]
    [InlineData("/forecast/{key")]
    public void A_malformed_template_is_refused(string template)
    {
        Assert.Throws<ArgumentException>(() => new RouteTable().Add(template, _ => Task.CompletedTask));
    }
}
