using System.Text;
using System.Text.Json.Nodes;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>Small weather bodies of the service's shape, and bodies no service should ever send.</summary>
internal static class WetterOnlineBodies
{
    /// <summary>Three days of 24 hours at 09:03 local time, every hour with the given sky code.</summary>
    public static string Weather(string currentCode = "so____")
    {
        var forecast = new JsonArray();
        for (var day = 0; day < 3; day++)
        {
            var periods = new JsonArray();
            for (var hour = 0; hour < 24; hour++)
            {
                periods.Add(new JsonObject { ["hour"] = hour, ["wm"] = "so____", ["tt_C"] = 10 + hour / 2.0, ["uv"] = 1 });
            }
            forecast.Add(new JsonObject
            {
                ["date"] = $"2026-06-{21 + day}",
                ["wm"] = "wb____",
                ["tx_C"] = 24,
                ["tn_C"] = 12,
                ["sr"] = "04:43",
                ["ss"] = "21:33",
                ["periods"] = periods,
            });
        }
        return new JsonObject
        {
            ["meta"] = new JsonObject { ["local_date"] = "2026-06-21 09:03:10" },
            ["data"] = new JsonObject { ["current"] = new JsonObject { ["wm"] = currentCode, ["tt_C"] = 15.5 }, ["forecast"] = forecast },
        }.ToJsonString();
    }

    /// <summary>About ten million characters of well-formed JSON opening like an answer.</summary>
    public static string TenMegabytes(char open)
    {
        var text = new StringBuilder(10_100_000);
        text.Append(open == '{' ? "{\"data\":{\"forecast\":[" : "[");
        const string element = "{\"locationName\":\"Berlin\",\"stateName\":\"Germany\",\"date\":\"2026-06-21\"},";
        while (text.Length < 10_000_000)
        {
            text.Append(element);
        }
        text.Append("{}]");
        text.Append(open == '{' ? "}}" : "");
        return text.ToString();
    }

    /// <summary>Ten thousand levels of nesting.</summary>
    public static string DeeplyNested(char open)
    {
        var close = open == '{' ? "}" : "]";
        var level = open == '{' ? "{\"a\":" : "[";
        return string.Concat(Enumerable.Repeat(level, 10_000)) + "1" + string.Concat(Enumerable.Repeat(close, 10_000));
    }

    public static string BinaryGarbage()
    {
        var bytes = new byte[4096];
        new Random(7).NextBytes(bytes);
        bytes[0] = 0x8b;
        // Read as the HTTP client reads a body: text, with whatever the bytes become.
        return Encoding.UTF8.GetString(bytes);
    }
}
