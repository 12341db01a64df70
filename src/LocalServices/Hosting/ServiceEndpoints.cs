using System.Globalization;
using System.Text;
using LocalServices.Bodies;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;
using Microsoft.AspNetCore.Http;

namespace LocalServices.Hosting;

/// <summary>The routes of the services and what each answers.</summary>
internal sealed class ServiceEndpoints(ServiceSettings settings, FaultController faults, LazyPlaceIndex gazetteer)
{
    /// <summary>Nearest-place radius for reverse geocoding and the forecast place names.</summary>
    public const double PlaceRadiusKm = 75;

    private static readonly byte[] MalformedBody = Encoding.UTF8.GetBytes("{\"data\": {\"current\": {\"wm\": \"so____\", \"tt_C\": }, <html>Internal error</html>");

    private PlaceIndex places => gazetteer.Value;

    /// <summary>The services' routes, each answered by its handler (GET only; see <see cref="ServiceApplication"/>).</summary>
    public RouteTable Routes() => new RouteTable()
        .Add("/", WriteIndex)
        .Add("/weather", ctx => Serve(ctx, LocalServiceKind.WetterOnlineWeather, WetterOnlineWeather))
        .Add("/geo", ctx => Serve(ctx, LocalServiceKind.WetterOnlinePlace, WetterOnlinePlace))
        .Add("/forecast/{key}/{location}", ctx => Serve(ctx, LocalServiceKind.DarkSky, DarkSky))
        .Add("/api/{key}/{**path}", ctx => Serve(ctx, LocalServiceKind.WeatherUnderground, Wunderground))
        .Add("/searchJSON", ctx => Serve(ctx, LocalServiceKind.GeoNames, GeoNames))
        .Add("/aq", ctx => Serve(ctx, LocalServiceKind.WeatherUndergroundAutocomplete, Autocomplete))
        .Add("/v1/forecast", ctx => Serve(ctx, LocalServiceKind.OpenMeteoForecast, OpenMeteoForecast))
        .Add("/v1/search", ctx => Serve(ctx, LocalServiceKind.OpenMeteoGeocoding, OpenMeteoGeocoding));

    internal async Task Serve(HttpContext context, LocalServiceKind service, Func<HttpContext, ServiceAnswer> handler)
    {
        var fault = faults.Effective(service);
        if (fault.Delay > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(fault.Delay, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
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
            default:
                try
                {
                    answer = handler(context);
                }
                catch (Exception ex) when (ex is not OperationCanceledException)
                {
                    answer = ServiceAnswer.JsonStatus(500, ErrorBody(500, "internal error: " + ex.GetType().Name));
                }

                if (fault.Kind == FaultKind.TruncatedBody)
                {
                    answer = answer with { Body = answer.Body[..(answer.Body.Length / 2)] };
                }

                break;
        }

        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body, context.RequestAborted).ConfigureAwait(false);
    }

    private ServiceAnswer WetterOnlineWeather(HttpContext context)
    {
        var q = RawQuery.Parse(context.Request.QueryString.Value);
        if (Missing(q, "uid", "package", "lat", "lon", "date", "checksum") is { } missing)
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "missing parameter: " + missing));
        }

        var now = settings.Clock.GetUtcNow();
        if (CheckWetterOnline(q["uid"], q["date"], now) is { } refused)
        {
            return refused;
        }

        if (!string.Equals(q["package"], settings.WetterOnlinePackage, StringComparison.Ordinal))
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "unknown package"));
        }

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

        if (q["v"] != "1")
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "unsupported version"));
        }

        if (!TryCoordinates(q["lat"], q["lon"], out var lat, out var lon))
        {
            return ServiceAnswer.JsonStatus(400, ErrorBody(400, "invalid coordinates"));
        }

        return ServiceAnswer.Ok(WetterOnlineBody.Place(places.Nearest(lat, lon, PlaceRadiusKm), lat, lon));
    }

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

        var hour = new DateTime(now.UtcDateTime.Ticks - now.UtcDateTime.Ticks % TimeSpan.TicksPerHour, DateTimeKind.Utc);
        if (Math.Abs((signed - hour).TotalHours) > 1)
        {
            return ServiceAnswer.JsonStatus(403, ErrorBody(403, "checksum expired"));
        }

        return null;
    }

    private ServiceAnswer DarkSky(HttpContext context)
    {
        var key = context.Request.RouteValues["key"] as string;
        if (!string.Equals(key, settings.DarkSkyKey, StringComparison.Ordinal))
        {
            return ServiceAnswer.Plain(403, "Forbidden");
        }

        var location = (context.Request.RouteValues["location"] as string ?? string.Empty).Split(',');
        if (location.Length != 2 || !TryCoordinates(location[0], location[1], out var lat, out var lon))
        {
            return ServiceAnswer.JsonStatus(400, DarkSkyError("The given location (or time) is invalid."));
        }

        var unitsText = context.Request.Query["units"].ToString();
        var units = UnitSystem.FromName(unitsText.Length == 0 ? null : unitsText);
        if (units is null)
        {
            return ServiceAnswer.JsonStatus(400, DarkSkyError("The given units are invalid."));
        }

        var forecast = Forecast.Create(lat, lon, settings.Clock.GetUtcNow(), DarkSkyBody.DailyPoints, PlaceTime.For(lat, lon, places));
        return ServiceAnswer.Ok(DarkSkyBody.Forecast(forecast, units, places.Nearest(lat, lon, PlaceRadiusKm), BaseUrl(context)));
    }

    private ServiceAnswer Wunderground(HttpContext context)
    {
        var key = context.Request.RouteValues["key"] as string;
        if (!string.Equals(key, settings.WeatherUndergroundKey, StringComparison.Ordinal))
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("keynotfound", "this key does not exist"));
        }

        var segments = (context.Request.RouteValues["path"] as string ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries);
        var q = Array.IndexOf(segments, "q");
        if (q < 0 || q != segments.Length - 2)
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("querynotfound", "No cities match your search query"));
        }

        var features = new HashSet<string>(StringComparer.Ordinal);
        var language = "EN";
        foreach (var segment in segments[..q])
        {
            if (segment.StartsWith("lang:", StringComparison.Ordinal))
            {
                language = segment[5..];
            }
            else if (!segment.Contains(':', StringComparison.Ordinal))
            {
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
            return ServiceAnswer.Ok(WundergroundBody.Error(features.Count == 0 ? "unknownfeature" : "querynotfound", features.Count == 0 ? string.Empty : "No cities match your search query"));
        }

        var coordinates = query[..^5].Split(',');
        if (coordinates.Length != 2 || !TryCoordinates(coordinates[0], coordinates[1], out var lat, out var lon))
        {
            return ServiceAnswer.Ok(WundergroundBody.Error("querynotfound", "No cities match your search query"));
        }

        var forecast = Forecast.Create(lat, lon, settings.Clock.GetUtcNow(), WundergroundBody.ForecastDays, PlaceTime.For(lat, lon, places));
        return ServiceAnswer.Ok(WundergroundBody.Forecast(forecast, features, language, places.Nearest(lat, lon, PlaceRadiusKm), BaseUrl(context)));
    }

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
        if (name.Trim().Length == 0)
        {
            return ServiceAnswer.Ok(GeoNamesBody.Error("invalid parameter: name_startsWith is required", 14));
        }

        var maxRows = 100;
        var maxText = query["maxRows"].ToString();
        if (maxText.Length > 0 && !int.TryParse(maxText, NumberStyles.None, CultureInfo.InvariantCulture, out maxRows))
        {
            return ServiceAnswer.Ok(GeoNamesBody.Error("invalid parameter: maxRows", 14));
        }

        maxRows = Math.Clamp(maxRows, 1, 1000);
        var style = query["style"].ToString().ToUpperInvariant();
        if (style.Length == 0)
        {
            style = "MEDIUM";
        }

        // The gazetteer holds populated places (feature class P) only.
        var featureClasses = query["featureClass"];
        if (featureClasses.Count > 0 && !featureClasses.Contains("P"))
        {
            return ServiceAnswer.Ok(GeoNamesBody.Search(0, [], style));
        }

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
        var region = comma >= 0 ? SearchText.Fold(text[(comma + 1)..]) : string.Empty;
        if (SearchText.Fold(name).Length == 0)
        {
            return ServiceAnswer.Ok(AutocompleteBody.Results([], places, settings.Clock.GetUtcNow()));
        }

        var (_, found) = places.Search(name, region.Length == 0 ? maxResults : int.MaxValue);
        if (region.Length > 0)
        {
            found = found.Where(p => SearchText.Fold(p.CountryName).StartsWith(region, StringComparison.Ordinal)
                || SearchText.Fold(p.Admin1Name).StartsWith(region, StringComparison.Ordinal)
                || string.Equals(p.CountryCode, region, StringComparison.OrdinalIgnoreCase)
                || string.Equals(p.Admin1Code, region, StringComparison.OrdinalIgnoreCase)).Take(maxResults).ToList();
        }

        return ServiceAnswer.Ok(AutocompleteBody.Results(found, places, settings.Clock.GetUtcNow()));
    }

    private ServiceAnswer OpenMeteoForecast(HttpContext context)
    {
        var q = context.Request.Query;
        static ServiceAnswer Refuse(string reason) => ServiceAnswer.JsonStatus(400, OpenMeteoBody.Error(reason));
        var latText = q["latitude"].ToString();
        var lonText = q["longitude"].ToString();
        if (latText.Length == 0 || lonText.Length == 0)
        {
            return Refuse($"Value of type 'Float' required for key '{(latText.Length == 0 ? "latitude" : "longitude")}'.");
        }

        if (!double.TryParse(latText, NumberStyles.Float, CultureInfo.InvariantCulture, out var lat) || !double.IsFinite(lat) || Math.Abs(lat) > 90)
        {
            return Refuse($"Latitude must be in range of -90 to 90°. Given: {latText}.");
        }

        if (!double.TryParse(lonText, NumberStyles.Float, CultureInfo.InvariantCulture, out var lon) || !double.IsFinite(lon) || Math.Abs(lon) > 180)
        {
            return Refuse($"Longitude must be in range of -180 to 180°. Given: {lonText}.");
        }

        var days = OpenMeteoBody.DefaultDays;
        var daysText = q["forecast_days"].ToString();
        if (daysText.Length > 0 && (!int.TryParse(daysText, NumberStyles.None, CultureInfo.InvariantCulture, out days) || days > OpenMeteoBody.MaxDays))
        {
            return Refuse($"Forecast days is invalid. Allowed range 0 to {OpenMeteoBody.MaxDays}. Given {daysText}.");
        }

        var temperature = q["temperature_unit"].ToString();
        var wind = q["wind_speed_unit"].ToString();
        var precipitation = q["precipitation_unit"].ToString();
        var format = q["timeformat"].ToString();
        if (temperature.Length > 0 && temperature is not ("celsius" or "fahrenheit"))
        {
            return Refuse($"Cannot initialize TemperatureUnit from invalid String value {temperature} for key temperature_unit");
        }

        if (wind.Length > 0 && !OpenMeteoUnits.WindUnits.Contains(wind))
        {
            return Refuse($"Cannot initialize WindspeedUnit from invalid String value {wind} for key wind_speed_unit");
        }

        if (precipitation.Length > 0 && precipitation is not ("mm" or "inch"))
        {
            return Refuse($"Cannot initialize PrecipitationUnit from invalid String value {precipitation} for key precipitation_unit");
        }

        if (format.Length > 0 && format != "iso8601")
        {
            return Refuse($"Cannot initialize Timeformat from invalid String value {format} for key timeformat");
        }

        var lists = new List<string>?[3];
        string[] blocks = ["current", "hourly", "daily"];
        for (var i = 0; i < blocks.Length; i++)
        {
            var text = q[blocks[i]].ToString();
            lists[i] = text.Length == 0 ? null : [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
            if (lists[i] is { } names && OpenMeteoBody.UnknownVariable(names, daily: i == 2) is { } unknown)
            {
                return Refuse($"Cannot initialize {(i == 2 ? "DailyWeatherVariable" : "WeatherVariable")} from invalid String value {unknown} for key {blocks[i]}");
            }
        }

        var zone = q["timezone"].ToString();
        PlaceTime? time;
        if (zone == "auto")
        {
            time = PlaceTime.For(lat, lon, places);
        }
        else if (zone.Length == 0 || zone is "GMT" or "UTC")
        {
            time = PlaceTime.Utc;
        }
        else if ((time = PlaceTime.ForZone(zone, lon)) is null)
        {
            return Refuse("Invalid timezone");
        }

        var units = new OpenMeteoUnits(temperature == "fahrenheit", wind.Length == 0 ? "kmh" : wind, precipitation == "inch");
        var forecast = Forecast.Create(lat, lon, settings.Clock.GetUtcNow(), Math.Max(1, days), time);
        return ServiceAnswer.Ok(OpenMeteoBody.Forecast(forecast, days, units, lists[0], lists[1], lists[2]));
    }

    private ServiceAnswer OpenMeteoGeocoding(HttpContext context)
    {
        const int defaultCount = 10;
        const int maxCount = 100;
        var q = context.Request.Query;
        var format = q["format"].ToString();
        if (format.Length > 0 && format != "json")
        {
            return ServiceAnswer.JsonStatus(400, OpenMeteoBody.Error($"Cannot initialize Format from invalid String value {format}"));
        }

        var count = defaultCount;
        var countText = q["count"].ToString();
        if (countText.Length > 0 && (!int.TryParse(countText, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count is < 1 or > maxCount))
        {
            return ServiceAnswer.JsonStatus(400, OpenMeteoBody.Error($"Parameter count must be between 1 and {maxCount}."));
        }

        // As the service: one character finds nothing, two only exact names, three or more any name starting so.
        var name = q["name"].ToString().Trim();
        var folded = SearchText.Fold(name);
        var found = folded.Length < 2 ? [] : folded.Length == 2 ? places.SearchExact(name, count) : places.Search(name, count).Places;
        return ServiceAnswer.Ok(OpenMeteoGeocodingBody.Results(found, p => places.ZoneNameIn(p.CountryCode, p.Latitude, p.Longitude) ?? PlaceClock.ZoneName(p.Longitude)));
    }

    private static string? Missing(Dictionary<string, string> query, params string[] names) =>
        names.FirstOrDefault(n => !query.TryGetValue(n, out var v) || v.Length == 0);

    private static bool TryCoordinates(string latText, string lonText, out double lat, out double lon)
    {
        lon = 0;
        return double.TryParse(latText, NumberStyles.Float, CultureInfo.InvariantCulture, out lat)
            && double.TryParse(lonText, NumberStyles.Float, CultureInfo.InvariantCulture, out lon)
            && double.IsFinite(lat) && double.IsFinite(lon)
            && Math.Abs(lat) <= 90 && Math.Abs(lon) <= 180;
    }

    private static string BaseUrl(HttpContext context) => $"{context.Request.Scheme}://{context.Request.Host}";

    private static byte[] ErrorBody(int code, string message) => JsonBody.Write((code, message), static (w, s) =>
    {
        w.WriteStartObject();
        w.WriteStartObject("error");
        w.WriteNumber("code", s.code);
        w.WriteString("message", s.message);
        w.WriteEndObject();
        w.WriteEndObject();
    });

    private static byte[] DarkSkyError(string message) => JsonBody.Write(message, static (w, m) =>
    {
        w.WriteStartObject();
        w.WriteNumber("code", 400);
        w.WriteString("error", m);
        w.WriteEndObject();
    });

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

    private static Task WriteIndex(HttpContext context)
    {
        var body = Encoding.UTF8.GetBytes(Index);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }

    private const string Index = """
        Local weather and place services

        GET /weather?uid=&package=&lat=&lon=&date=&checksum=           WetterOnline weather
        GET /geo?uid=&lat=&lon=&date=&v=1&lang=&checksum=             WetterOnline place
        GET /forecast/{key}/{lat},{lon}?lang=&units=ca|us              Dark Sky forecast
        GET /api/{key}/astronomy/conditions/forecast10day/hourly/alerts/lang:{lang}/pws:0/q/{lat},{lon}.json
                                                                        Weather Underground forecast
        GET /searchJSON?name_startsWith=&featureClass=P&maxRows=&lang=&username=&style=LONG
                                                                        GeoNames search
        GET /aq?query=&h=0                                              Weather Underground autocomplete
        GET /v1/forecast?latitude=&longitude=&current=&hourly=&daily=&timezone=auto&forecast_days=
                                                                        Open-Meteo forecast
        GET /v1/search?name=&count=&language=&format=json              Open-Meteo geocoding

        """;
}
