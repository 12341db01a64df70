/*
 * Answers HTTP GET requests the way several weather and place services would, from local data and
 * settings. Map binds the service routes to handlers, and Serve runs around them: it reads the
 * endpoint's fault, waits out its delay, then either replaces the answer or calls the handler.
 * Handlers check the caller's credentials and parameters and return a complete ServiceAnswer
 * without touching the response, which leaves Serve free to cut or replace it before sending.
 * Forecast handlers take the time from the settings' clock and the place from the shared
 * PlaceIndex.
 */
using System.Globalization;
using System.Text;
using LocalServices.Bodies;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace LocalServices.Hosting;

/// <summary>The routes of the five services and what each answers.</summary>
internal sealed class ServiceEndpoints(ServiceSettings settings, FaultController faults, PlaceIndex places)
{
    /// <summary>Nearest-place radius for reverse geocoding and the forecast place names.</summary>
    public const double PlaceRadiusKm = 75;

    /// <summary>
    /// Not valid JSON: "tt_C" has no value, and markup follows before the outer objects are closed.
    /// </summary>
    private static readonly byte[] MalformedBody = Encoding.UTF8.GetBytes("{\"data\": {\"current\": {\"wm\": \"so____\", \"tt_C\": }, <html>Internal error</html>");

    public void Map(IEndpointRouteBuilder app)
    {
        // The index page bypasses Serve, so it still answers normally when faults or the fail-all
        // switch are set.
        app.MapGet("/", () => Results.Text(Index(), "text/plain; charset=utf-8"));
        app.MapGet("/weather", ctx => Serve(ctx, LocalServiceKind.WetterOnlineWeather, WetterOnlineWeather));
        app.MapGet("/geo", ctx => Serve(ctx, LocalServiceKind.WetterOnlinePlace, WetterOnlinePlace));
        app.MapGet("/forecast/{key}/{location}", ctx => Serve(ctx, LocalServiceKind.DarkSky, DarkSky));
        // The catch-all segment takes in slashes, because the number of feature segments before
        // "q" varies; the handler splits the path itself.
        app.MapGet("/api/{key}/{**path}", ctx => Serve(ctx, LocalServiceKind.WeatherUnderground, Wunderground));
        app.MapGet("/searchJSON", ctx => Serve(ctx, LocalServiceKind.GeoNames, GeoNames));
        app.MapGet("/aq", ctx => Serve(ctx, LocalServiceKind.WeatherUndergroundAutocomplete, Autocomplete));
    }

    /// <summary>
    /// Sends one answer, or none if the client leaves during the delay or the fault drops the
    /// connection. The handler runs only for the kinds that need a real body, so a request with bad
    /// parameters still gets the fault's status under ErrorStatus.
    /// </summary>
    internal async Task Serve(HttpContext context, LocalServiceKind service, Func<HttpContext, ServiceAnswer> handler)
    {
        // Read once and kept in a local, so a change made during the delay does not affect this
        // request.
        var fault = faults.Effective(service);
        // The wait comes before the switch, so the delay applies to dropped connections and error
        // answers as well as to normal ones.
        if (fault.Delay > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(fault.Delay, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // The client has gone, so there is nobody to answer.
                return;
            }
        }

        ServiceAnswer answer;
        switch (fault.Kind)
        {
            case FaultKind.DropConnection:
                context.Abort();
                return;
            case FaultKind.ErrorStatus:
                answer = ServiceAnswer.Plain(fault.StatusCode, ReasonText(fault.StatusCode));
                break;
            case FaultKind.MalformedBody:
                answer = ServiceAnswer.Ok(MalformedBody);
                break;
            // Covers None and TruncatedBody, which both start from the handler's real answer.
            default:
                try
                {
                    answer = handler(context);
                }
                catch (Exception ex) when (ex is not OperationCanceledException)
                {
                    // Nothing has been written to the response yet, so the status can still become
                    // 500. The body names the exception type but leaves out its message.
                    answer = ServiceAnswer.JsonStatus(500, ErrorBody(500, "internal error: " + ex.GetType().Name));
                }

                if (fault.Kind == FaultKind.TruncatedBody)
                {
                    // Integer division rounds down, so a 5-byte body keeps 2 bytes. Whatever the
                    // handler returned is cut, error answers included, and the status stays as it
                    // was.
                    answer = answer with { Body = answer.Body[..(answer.Body.Length / 2)] };
                }

                break;
        }

        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        // The length is taken after truncation, so the client receives a complete HTTP response
        // whose content breaks off, not a transfer that ends early.
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body, context.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>
    /// Checks in a fixed order: parameters present, user and date, package, checksum, coordinates.
    /// The first failure decides the answer, so bad coordinates are reported only for a correctly
    /// signed request.
    /// </summary>
    private ServiceAnswer WetterOnlineWeather(HttpContext context)
    {
        // RawQuery is used instead of Request.Query because form decoding would turn a "+" in the
        // Base64 checksum into a blank.
        var q = RawQuery.Parse(context.Request.QueryString.Value);
        // Must come before the q[...] lookups below, which throw on an absent key.
        if (Missing(q, "uid", "package", "lat", "lon", "date", "checksum") is { } missing)
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "missing parameter: " + missing));
        }

        // One clock reading serves both the date check and the forecast, so the two cannot fall in
        // different hours.
        var now = settings.Clock.GetUtcNow();
        if (CheckWetterOnline(q["uid"], q["date"], now) is { } refused)
        {
            return refused;
        }

        if (!string.Equals(q["package"], settings.WetterOnlinePackage, StringComparison.Ordinal))
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "unknown package"));
        }

        // The coordinates go in as the text received, not as parsed numbers, since reformatting
        // "52.50" as "52.5" would change the signed text.
        var expected = WetterOnlineChecksum.ForWeather(q["date"], q["lat"], q["lon"], q["package"], q["uid"], settings.WetterOnlineSecret);
        if (!WetterOnlineChecksum.Matches(expected, q["checksum"]))
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "invalid checksum"));
        }

        if (!TryCoordinates(q["lat"], q["lon"], out var lat, out var lon))
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "invalid coordinates"));
        }

        return ServiceAnswer.Ok(WetterOnlineBody.Weather(Forecast.Create(lat, lon, now, WetterOnlineBody.Days, PlaceTime.For(lat, lon, places))));
    }

    /// <summary>
    /// Follows the same order as the weather handler but has no package; language and version are
    /// part of the signed values instead.
    /// </summary>
    private ServiceAnswer WetterOnlinePlace(HttpContext context)
    {
        var q = RawQuery.Parse(context.Request.QueryString.Value);
        if (Missing(q, "uid", "lat", "lon", "date", "v", "lang", "checksum") is { } missing)
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "missing parameter: " + missing));
        }

        var now = settings.Clock.GetUtcNow();
        if (CheckWetterOnline(q["uid"], q["date"], now) is { } refused)
        {
            return refused;
        }

        var expected = WetterOnlineChecksum.ForPlace(q["date"], q["lang"], q["lat"], q["lon"], q["uid"], q["v"], settings.WetterOnlineSecret);
        if (!WetterOnlineChecksum.Matches(expected, q["checksum"]))
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "invalid checksum"));
        }

        // Tested after the checksum, so a correctly signed request for version 2 gets 400, while a
        // badly signed one gets 403.
        if (q["v"] != "1")
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "unsupported version"));
        }

        if (!TryCoordinates(q["lat"], q["lon"], out var lat, out var lon))
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "invalid coordinates"));
        }

        // Nearest gives null when no place lies within the radius, as out at sea; the body is then
        // built from the coordinates without a place.
        return ServiceAnswer.Ok(WetterOnlineBody.Place(places.Nearest(lat, lon, PlaceRadiusKm), lat, lon));
    }

    /// <summary>
    /// Returns null when the user and date are accepted, otherwise the refusal to send. It does not
    /// look at the checksum, which the callers verify afterwards.
    /// </summary>
    private ServiceAnswer? CheckWetterOnline(string uid, string date, DateTimeOffset now)
    {
        if (!string.Equals(uid, settings.WetterOnlineUserId, StringComparison.Ordinal))
        {
            return ServiceAnswer.JsonStatus(401, ErrorBody(401, "unknown user"));
        }

        // The signature changes every hour; one hour either side allows for clocks that differ a little.
        if (!DateTime.TryParseExact(date, WetterOnlineChecksum.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var signed))
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "invalid date"));
        }

        // Cuts the current time down to the full hour. At 14:37 this is 14:00, so signed times
        // from 13:00 to 15:00 inclusive pass and 15:01 is refused.
        var hour = new DateTime(now.UtcDateTime.Ticks - now.UtcDateTime.Ticks % TimeSpan.TicksPerHour, DateTimeKind.Utc);
        if (Math.Abs((signed - hour).TotalHours) > 1)
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "checksum expired"));
        }

        return null;
    }

    /// <summary>
    /// Checks key, location and units in that order. A wrong key gets plain text; the other
    /// refusals get a JSON error.
    /// </summary>
    private ServiceAnswer DarkSky(HttpContext context)
    {
        var key = context.Request.RouteValues["key"] as string;
        if (!string.Equals(key, settings.DarkSkyKey, StringComparison.Ordinal))
        {
            return ServiceAnswer.Plain(403, "Forbidden");
        }

        var location = (context.Request.RouteValues["location"] as string ?? string.Empty).Split(',');
        // Exactly two parts are required, so a location with a third part, such as a time, is
        // refused with 400.
        if (location.Length != 2 || !TryCoordinates(location[0], location[1], out var lat, out var lon))
        {
            return ServiceAnswer.JsonStatus(400, DarkSkyError("The given location (or time) is invalid."));
        }

        var unitsText = context.Request.Query["units"].ToString();
        // Absent or empty units are passed on as null; a null result means the name was not
        // recognised.
        var units = UnitSystem.FromName(unitsText.Length == 0 ? null : unitsText);
        if (units is null)
        {
            return ServiceAnswer.JsonStatus(400, DarkSkyError("The given units are invalid."));
        }

        var forecast = Forecast.Create(lat, lon, settings.Clock.GetUtcNow(), DarkSkyBody.DailyPoints, PlaceTime.For(lat, lon, places));
        return ServiceAnswer.Ok(DarkSkyBody.Forecast(forecast, units, places.Nearest(lat, lon, PlaceRadiusKm), BaseUrl(context)));
    }

    /// <summary>
    /// Errors here, a wrong key included, go out with status 200 and are described in the body, so
    /// a client has to read the body to notice them.
    /// </summary>
    private ServiceAnswer Wunderground(HttpContext context)
    {
        var key = context.Request.RouteValues["key"] as string;
        if (!string.Equals(key, settings.WeatherUndergroundKey, StringComparison.Ordinal))
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("keynotfound", "this key does not exist"));
        }

        var segments = (context.Request.RouteValues["path"] as string ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries);
        var q = Array.IndexOf(segments, "q");
        // "q" must be the last segment but one. In "conditions/lang:DL/q/52.5,13.4.json" it has
        // index 2 of 4 segments, which passes; an empty path gives -1 and is refused.
        if (q < 0 || q != segments.Length - 2)
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("querynotfound", "No cities match your search query"));
        }

        var features = new HashSet<string>(StringComparer.Ordinal);
        var language = "EN";
        foreach (var segment in segments[..q])
        {
            // Takes the text after "lang:", so "lang:DL" gives "DL". If it occurs more than once,
            // the last one wins.
            if (segment.StartsWith("lang:", StringComparison.Ordinal))
            {
                language = segment[5..];
            }
            else if (!segment.Contains(':', StringComparison.Ordinal))
            {
                // Reached only by segments without a colon. Other options with a colon, such as
                // "pws:0", are ignored, while one unknown feature refuses the whole request.
                if (!WundergroundBody.KnownFeatures.Contains(segment))
                {
                    return ServiceAnswer.Ok(WundergroundBody.Error("unknownfeature", string.Empty));
                }

                features.Add(segment);
            }
        }

        var query = segments[^1];
        if (features.Count == 0 || !query.EndsWith(".json", StringComparison.Ordinal))
        {
            // When both tests fail, the missing feature is the error reported.
            return ServiceAnswer.Ok(WundergroundBody.Error(features.Count == 0 ? "unknownfeature" : "querynotfound", features.Count == 0 ? string.Empty : "No cities match your search query"));
        }

        // Drops the five characters of ".json" first, so "52.5,13.4.json" splits into "52.5" and
        // "13.4".
        var coordinates = query[..^5].Split(',');
        if (coordinates.Length != 2 || !TryCoordinates(coordinates[0], coordinates[1], out var lat, out var lon))
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("querynotfound", "No cities match your search query"));
        }

        var forecast = Forecast.Create(lat, lon, settings.Clock.GetUtcNow(), WundergroundBody.ForecastDays, PlaceTime.For(lat, lon, places));
        return ServiceAnswer.Ok(WundergroundBody.Forecast(forecast, features, language, places.Nearest(lat, lon, PlaceRadiusKm), BaseUrl(context)));
    }

    /// <summary>
    /// User errors get status 401, whereas parameter errors get 200 with an error body.
    /// Request.Query decodes forms, so "New+York" is read as "New York".
    /// </summary>
    private ServiceAnswer GeoNames(HttpContext context)
    {
        var query = context.Request.Query;
        var user = query["username"].ToString();
        if (user.Length == 0)
        {
            return ServiceAnswer.JsonStatus(401, GeoNamesBody.Error("Please add a username to each call in order for geonames to be able to identify the calling application and count the credits usage.", 10));
        }

        if (!string.Equals(user, settings.GeoNamesUserName, StringComparison.Ordinal))
        {
            return ServiceAnswer.JsonStatus(401, GeoNamesBody.Error("user does not exist.", 10));
        }

        var name = query["name_startsWith"].ToString();
        // Stops blank names only. A name such as "-" passes, folds to nothing in Search and gives
        // an empty result.
        if (name.Trim().Length == 0)
        {
            return ServiceAnswer.Ok(GeoNamesBody.Error("invalid parameter: name_startsWith is required", 14));
        }

        var maxRows = 100;
        var maxText = query["maxRows"].ToString();
        // NumberStyles.None takes digits alone, so "-5", " 5" and numbers too large for an int are
        // errors. Without the parameter the test is skipped and 100 stays.
        if (maxText.Length > 0 && !int.TryParse(maxText, NumberStyles.None, CultureInfo.InvariantCulture, out maxRows))
        {
            return ServiceAnswer.Ok(GeoNamesBody.Error("invalid parameter: maxRows", 14));
        }

        // Out-of-range numbers are adjusted, not refused: 0 becomes 1 and 5000 becomes 1000.
        maxRows = Math.Clamp(maxRows, 1, 1000);
        var style = query["style"].ToString().ToUpperInvariant();
        if (style.Length == 0)
        {
            style = "MEDIUM";
        }

        // The gazetteer holds populated places (feature class P) only.
        var featureClasses = query["featureClass"];
        // No feature class means no restriction. If the parameter is repeated, one "P" among the
        // values is enough; otherwise the result is empty, not an error.
        if (featureClasses.Count > 0 && !featureClasses.Contains("P"))
        {
            return ServiceAnswer.Ok(GeoNamesBody.Search(0, [], style));
        }

        // The total counts all matches, so it can exceed the number of rows returned.
        var (total, found) = places.Search(name, maxRows);
        return ServiceAnswer.Ok(GeoNamesBody.Search(total, found, style));
    }

    private ServiceAnswer Autocomplete(HttpContext context)
    {
        const int maxResults = 20;
        var text = context.Request.Query["query"].ToString();

        // "Paris, Fr" narrows by region or country after the comma.
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        var name = comma >= 0 ? text[..comma] : text;
        // Folding drops the blank after the comma and lowers the case, so "Paris, Fr" gives the
        // region "fr".
        var region = comma >= 0 ? SearchText.Fold(text[(comma + 1)..]) : string.Empty;
        if (SearchText.Fold(name).Length == 0)
        {
            return ServiceAnswer.Ok(AutocompleteBody.Results([], places, settings.Clock.GetUtcNow()));
        }

        // With a region all matches are fetched, because the wanted place may rank below the first
        // 20 and be lost before the filter sees it.
        var (_, found) = places.Search(name, region.Length == 0 ? maxResults : int.MaxValue);
        if (region.Length > 0)
        {
            // Country and region names match by prefix, codes only in full. The codes are not
            // folded, hence the comparison that ignores case. Filtering keeps the order by
            // population.
            found = found.Where(p => SearchText.Fold(p.CountryName).StartsWith(region, StringComparison.Ordinal)
                || SearchText.Fold(p.Admin1Name).StartsWith(region, StringComparison.Ordinal)
                || string.Equals(p.CountryCode, region, StringComparison.OrdinalIgnoreCase)
                || string.Equals(p.Admin1Code, region, StringComparison.OrdinalIgnoreCase)).Take(maxResults).ToList();
        }

        return ServiceAnswer.Ok(AutocompleteBody.Results(found, places, settings.Clock.GetUtcNow()));
    }

    /// <summary>
    /// Returns the first name, in the order given, that is absent or has an empty value, or null if
    /// all are there. "uid=" therefore counts as missing.
    /// </summary>
    private static string? Missing(Dictionary<string, string> query, params string[] names) =>
        names.FirstOrDefault(n => !query.TryGetValue(n, out var v) || v.Length == 0);

    /// <summary>
    /// Accepts numbers with a decimal point whatever the server's culture, with latitude up to 90
    /// and longitude up to 180 either way, limits included.
    /// </summary>
    private static bool TryCoordinates(string latText, string lonText, out double lat, out double lon)
    {
        // Set first because a failed latitude ends the && chain before the second TryParse can
        // assign this out parameter.
        lon = 0;
        return double.TryParse(latText, NumberStyles.Float, CultureInfo.InvariantCulture, out lat)
            && double.TryParse(lonText, NumberStyles.Float, CultureInfo.InvariantCulture, out lon)
            && double.IsFinite(lat) && double.IsFinite(lon)
            && Math.Abs(lat) <= 90 && Math.Abs(lon) <= 180;
    }

    /// <summary>
    /// Built from the request itself, so it follows the scheme and host name the client used.
    /// </summary>
    private static string BaseUrl(HttpContext context) => $"{context.Request.Scheme}://{context.Request.Host}";

    /// <summary>
    /// The code appears in the body only; the caller sets the HTTP status separately and must pass
    /// the same number to both.
    /// </summary>
    private static byte[] ErrorBody(int code, string message) => JsonBody.Write((code, message), static (w, s) =>
    {
        w.WriteStartObject();
        w.WriteStartObject("error");
        w.WriteNumber("code", s.code);
        w.WriteString("message", s.message);
        w.WriteEndObject();
        w.WriteEndObject();
    });

    /// <summary>
    /// This service's errors are flat, with the message directly under "error". The code is fixed,
    /// so use it only with status 400.
    /// </summary>
    private static byte[] DarkSkyError(string message) => JsonBody.Write(message, static (w, m) =>
    {
        w.WriteStartObject();
        w.WriteNumber("code", 400);
        w.WriteString("error", m);
        w.WriteEndObject();
    });

    /// <summary>
    /// Supplies the text body for the ErrorStatus fault. A status not listed still gets a text: 418
    /// gives "Error 418".
    /// </summary>
    private static string ReasonText(int status) => status switch
    {
        400 => "Bad Request",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "Not Found",
        429 => "Too Many Requests",
        500 => "Internal Server Error",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        504 => "Gateway Timeout",
        _ => "Error " + status.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The literal is not interpolated, so the braces in the route patterns appear as written. Keep
    /// it in step with the routes in Map by hand.
    /// </summary>
    private static string Index() => """
        Local weather and place services

        GET /weather?uid=&package=&lat=&lon=&date=&checksum=           WetterOnline weather
        GET /geo?uid=&lat=&lon=&date=&v=1&lang=&checksum=             WetterOnline place
        GET /forecast/{key}/{lat},{lon}?lang=&units=ca|us              Dark Sky forecast
        GET /api/{key}/astronomy/conditions/forecast10day/hourly/alerts/lang:{lang}/pws:0/q/{lat},{lon}.json
                                                                        Weather Underground forecast
        GET /searchJSON?name_startsWith=&featureClass=P&maxRows=&lang=&username=&style=LONG
                                                                        GeoNames search
        GET /aq?query=&h=0                                              Weather Underground autocomplete

        """;
}
