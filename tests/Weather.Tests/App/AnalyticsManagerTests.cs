/*
 * Checks that calls on the analytics manager arrive at the platform's analytics service as single
 * events with a fixed name and ordered parameters, and that a failing service does not disturb the
 * caller. A test first creates a TestPlatform, then takes the shared manager from getInstance,
 * calls it and reads platform.Analytics.Events. The table drives the main theory: Send turns the
 * operation key of a row into the matching manager call. The keys therefore stand in two places,
 * the table and the switch, and must be changed together.
 */
using Weather.App;
using Weather.Tests.Engine;

namespace Weather.Tests.App;

public class AnalyticsManagerTests
{
    /// <summary>
    /// The letters L, C and E are the arguments the theory passes to Send, so a swapped or missing
    /// argument shows up in the expected text. Names are compared exactly, character by character.
    /// </summary>
    public static TheoryData<string, string, string?> Events => new()
    {
        // operation, event name as sent, parameters in map order (null: sent without a map)
        { "weatherLoaded", "Weather Loaded", "location=L country=C" },
        { "weatherError", "Weather Error", "location=L country=C error=E" },
        { "weatherBackupLoaded", "Weather Backup Loaded", "location=L country=C" },
        { "weatherBackupError", "Weather Backup Error", "location=L country=C error=E" },
        { "weatherRefresh", "Weather Refresh", null },
        { "weatherNoInternet", "Weather No Internet", null },
        { "locationLoaded", "Location Loaded", "location=L country=C" },
        { "locationError", "Location Error", "location=L country=C error=E" },
        { "locationServicesDisabled", "Location Services Diabled", null },
        { "locationServicesError", "Location Services Error", "error=E" },
        { "geoNamesSearch", "Location Search - GeoNames", null },
        { "geoNamesSearchError", "Location Search Error - GeoNames", null },
        { "wuSearch", "Location Search - WU", null },
        { "wuSearchError", "Location Search Error - WU", null },
        { "locationChange", "Location Change", "location=L country=C" },
        { "locationAdd", "Location Add", "location=L country=C" },
        { "locationDelete", "Location Delete", "location=L country=C" },
        { "windowLocations", "Window Open Locations", null },
        { "windowMenu", "Window Open Menu", null },
        { "unit", "Button Click Unit", "unit=Fahrenheit" },
        { "share", "Button Click Share", null },
        { "rateOpen", "Rate Dialog Open", null },
        { "rateRate", "Rate Dialog Rate", null },
    };

    /// <summary>
    /// A new manager method is covered by adding a row to the table and a case with the same key to
    /// Send.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_goes_out_under_its_name_with_its_parameters_in_order(string operation, string name, string? parameters)
    {
        // The manager is never handed this platform, yet its events arrive here, so the platform
        // has to exist before the manager is used.
        var platform = new TestPlatform();
        Send(AnalyticsManager.getInstance(), operation, "L", "C", "E");
        // Single fails on no event as well as on two, so a lost call and a doubled one are both
        // caught.
        var sent = Assert.Single(platform.Analytics.Events);
        Assert.Equal(name, sent.Name);
        // The pairs location/L and country/C join to "location=L country=C", which fixes their
        // order too. A null map stays null instead of becoming an empty text, so sending no map
        // differs from sending one without entries.
        Assert.Equal(parameters, sent.Values == null ? null : string.Join(' ', sent.Values.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void Unset_values_keep_their_key()
    {
        var platform = new TestPlatform();
        // Null location and country must not shorten the map: the keys stay in place and carry
        // null.
        AnalyticsManager.getInstance().logWeatherErrorEvent(null, null, "Invalid URL");
        var values = Assert.Single(platform.Analytics.Events).Values!;
        Assert.Equal(["location", "country", "error"], values.Select(v => v.Key));
        // The indexes rely on the key order asserted above: 0 is location, 2 is error.
        Assert.Null(values[0].Value);
        Assert.Equal("Invalid URL", values[2].Value);
    }

    [Fact]
    public void A_throwing_analytics_service_gives_one_log_line_and_nothing_else()
    {
        var platform = new TestPlatform();
        platform.Analytics.ThrowOnSend = new InvalidOperationException("upload refused");
        var manager = AnalyticsManager.getInstance();
        // No assertion is needed for the exception itself: if it got out of this call, the test
        // would fail here.
        manager.logWeatherLoadedEvent("Berlin", "Germany");
        // The log line is the exception's message alone, without a prefix or type name.
        Assert.Equal(["upload refused"], platform.Log.Lines);
        Assert.Empty(platform.Analytics.Events);
        // The failure must not make getInstance replace the manager.
        Assert.Same(manager, AnalyticsManager.getInstance());
    }

    /// <summary>
    /// Passes on just those arguments the operation takes. The unit case ignores all three and
    /// sends a fixed "Fahrenheit", which its table row expects.
    /// </summary>
    private static void Send(AnalyticsManager m, string operation, string l, string c, string e)
    {
        switch (operation)
        {
            case "weatherLoaded": m.logWeatherLoadedEvent(l, c); break;
            case "weatherError": m.logWeatherErrorEvent(l, c, e); break;
            case "weatherBackupLoaded": m.logWeatherBackupLoadedEvent(l, c); break;
            case "weatherBackupError": m.logWeatherBackupErrorEvent(l, c, e); break;
            case "weatherRefresh": m.logWeatherRefreshEvent(); break;
            case "weatherNoInternet": m.logWeatherNoInternetEvent(); break;
            case "locationLoaded": m.logLocationProviderLoadedEvent(l, c); break;
            case "locationError": m.logLocationProviderErrorEvent(l, c, e); break;
            case "locationServicesDisabled": m.logLocationServicesDisabledEvent(); break;
            case "locationServicesError": m.logLocationServicesErrorEvent(e); break;
            case "geoNamesSearch": m.logGeoNamesLocationSearchEvent(); break;
            case "geoNamesSearchError": m.logGeoNamesLocationSearchErrorEvent(); break;
            case "wuSearch": m.logWULocationSearchEvent(); break;
            case "wuSearchError": m.logWULocationSearchErrorEvent(); break;
            case "locationChange": m.logLocationChangeEvent(l, c); break;
            case "locationAdd": m.logLocationAddEvent(l, c); break;
            case "locationDelete": m.logLocationDeleteEvent(l, c); break;
            case "windowLocations": m.logWindowOpenLocationsEvent(); break;
            case "windowMenu": m.logWindowOpenMenuEvent(); break;
            case "unit": m.logButtonClickUnitEvent("Fahrenheit"); break;
            case "share": m.logButtonClickShareEvent(); break;
            case "rateOpen": m.logRateDialogOpenEvent(); break;
            case "rateRate": m.logRateDialogRateEvent(); break;
            // A row whose key has no case stops here with the key in the message, rather than
            // failing later on an empty event list.
            default: throw new ArgumentException(operation);
        }
    }
}
