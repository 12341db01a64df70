/*
 * Turns the server's argument list into one options object, filled in as the arguments are read
 * from left to right, so a later argument overrides an earlier one. Parse stops at the first error
 * or help request and returns null, dropping what it had gathered. A fault argument goes through
 * TryAddFault, which uses Services to turn a typed name into one or more endpoints. No state is
 * kept between calls, and the environment is reached only through the delegate passed in.
 */
using System.Globalization;

namespace LocalServices;

/// <summary>Reads the standalone server's command line into options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Kept in step with the switches in Parse and the names in Services by hand; the default port
    /// is typed here as text too, apart from DefaultPort.
    /// </summary>
    public const string Usage = """
        Usage: LocalServices [options]

          --port N                    port on 127.0.0.1 (default 8080; 0 picks a free one)
          --wo-user-id ID             WetterOnline user id accepted in uid
          --wo-package NAME           WetterOnline package name
          --wo-secret SECRET          WetterOnline client secret (or LOCALSERVICES_WO_SECRET)
          --darksky-key KEY           Dark Sky API key
          --wu-key KEY                Weather Underground API key
          --geonames-user NAME        GeoNames user name
          --fault SERVICE=FAULT       fault for one service, repeatable
          --fail-all                  every service answers 503
          --help                      this text

        SERVICE: wetteronline (both), wetteronline-weather, wetteronline-place, darksky,
                 wunderground, geonames, wunderground-autocomplete, openmeteo (both),
                 openmeteo-forecast, openmeteo-geocoding, all
        FAULT:   none | delay:MS | status:CODE | malformed | truncated | drop,
                 optionally followed by @MS for a delay before it (status:500@2000)
        """;

    public const int DefaultPort = 8080;

    /// <summary>Parses the arguments; on failure gives no options and an error text.</summary>
    public static LocalServicesOptions? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string? error, out bool help)
    {
        // A null result has two meanings: with help set, error stays null, so a caller must look
        // at help before reporting a failure.
        error = null;
        help = false;
        var options = new LocalServicesOptions { Port = DefaultPort };
        // Read before the arguments so that --wo-secret replaces it; an unset or empty variable
        // leaves the option untouched.
        if (environment("LOCALSERVICES_WO_SECRET") is { Length: > 0 } secret)
        {
            options.WetterOnlineSecret = secret;
        }

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;
            // Only the first equals sign splits, so --fault=darksky=status:500 gives the value
            // darksky=status:500. An empty value, as in --port=, still counts as given and does
            // not take the next argument.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                value = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Options without a value are handled here and skip the rest of the loop body. A new
            // flag belongs in this switch, or it would swallow the argument after it.
            switch (arg)
            {
                case "--help" or "-h":
                    help = true;
                    return null;
                case "--fail-all":
                    options.FailAll = true;
                    continue;
            }

            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{arg} needs a value.";
                    return null;
                }

                // Advancing the index keeps the loop from reading the value as an option. The
                // value is taken as it stands, even if it starts with dashes.
                value = args[++i];
            }

            switch (arg)
            {
                case "--port":
                    // NumberStyles.None admits digits only, so a sign or space fails and just the
                    // upper bound needs a check; 0 passes and asks for a free port.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
                    {
                        error = $"Invalid port: {value}";
                        return null;
                    }

                    options.Port = port;
                    break;
                case "--wo-user-id":
                    options.WetterOnlineUserId = value;
                    break;
                case "--wo-package":
                    options.WetterOnlinePackage = value;
                    break;
                case "--wo-secret":
                    options.WetterOnlineSecret = value;
                    break;
                case "--darksky-key":
                    options.DarkSkyKey = value;
                    break;
                case "--wu-key":
                    options.WeatherUndergroundKey = value;
                    break;
                case "--geonames-user":
                    options.GeoNamesUserName = value;
                    break;
                case "--fault":
                    if (!TryAddFault(options, value))
                    {
                        error = $"Invalid fault: {value}";
                        return null;
                    }

                    break;
                default:
                    error = $"Unknown option: {arg}";
                    return null;
            }
        }

        return options;
    }

    /// <summary>The services a command-line name stands for.</summary>
    public static LocalServiceKind[]? Services(string name) => name.ToLowerInvariant() switch
    {
        "wetteronline" => [LocalServiceKind.WetterOnlineWeather, LocalServiceKind.WetterOnlinePlace],
        "wetteronline-weather" => [LocalServiceKind.WetterOnlineWeather],
        "wetteronline-place" => [LocalServiceKind.WetterOnlinePlace],
        "darksky" => [LocalServiceKind.DarkSky],
        "wunderground" => [LocalServiceKind.WeatherUnderground],
        "geonames" => [LocalServiceKind.GeoNames],
        "wunderground-autocomplete" => [LocalServiceKind.WeatherUndergroundAutocomplete],
        "openmeteo" => [LocalServiceKind.OpenMeteoForecast, LocalServiceKind.OpenMeteoGeocoding],
        "openmeteo-forecast" => [LocalServiceKind.OpenMeteoForecast],
        "openmeteo-geocoding" => [LocalServiceKind.OpenMeteoGeocoding],
        "all" => Enum.GetValues<LocalServiceKind>(),
        _ => null,
    };

    private static bool TryAddFault(LocalServicesOptions options, string text)
    {
        var eq = text.IndexOf('=', StringComparison.Ordinal);
        // Everything is checked before anything is stored, so a rejected text leaves the options
        // unchanged. A missing equals sign gives -1 and an empty name gives 0, and both are
        // refused.
        if (eq <= 0 || Services(text[..eq]) is not { } services || !ServiceFault.TryParse(text[(eq + 1)..], out var fault))
        {
            return false;
        }

        foreach (var service in services)
        {
            // Assigning by key lets a later fault replace an earlier one: all=drop followed by
            // darksky=malformed drops every endpoint but Dark Sky, which answers with a malformed
            // body.
            options.Faults[service] = fault;
        }

        return true;
    }
}
