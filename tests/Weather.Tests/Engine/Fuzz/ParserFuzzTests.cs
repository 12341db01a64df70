/*
 * Feeds damaged service bodies to eight parser entry points and checks how each one answers.
 * RealBody fetches an intact body from the local services, BodyMutator damages it, and Run
 * delivers it and returns null or a description of what went wrong. Weather and PlaceName hand the
 * body straight to a client's success handler, while Search sends a real search and finishes its
 * HTTP request by hand. Stored bodies that failed before take the same way through Run. An entry
 * name selects the client in both RealBody and Run, so the two switches and Entries must agree.
 */
using LocalServices;
using Runtime.Platform;
using Weather.Engine.Configuration;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.OpenMeteo;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.Tests.Engine.PlacesSearch;
using Weather.Tests.Engine.WeatherProviders.ForecastIO;
using Weather.Tests.Engine.WeatherProviders.WetterOnline;

namespace Weather.Tests.Engine.Fuzz;

/// <summary>
/// Every parser entry point, fed through its client with mutants of a real body from the local services:
/// no exception escapes, the caller hears exactly once, and a success holds only possible values. The seed
/// is fixed, so a failure repeats; a mutant that once failed is kept in Regressions/ and replayed.
/// </summary>
public class ParserFuzzTests : IClassFixture<LocalServicesFixture>, IDisposable
{
    /// <summary>
    /// Counted per entry point, so the eight theory rows parse 16,000 mutants in all.
    /// </summary>
    public const int Mutants = 2000;
    private const int Seed = 20270103;

    /// <summary>
    /// Used both to build the URLs and as the request handed to the parsers.
    /// </summary>
    private static readonly WeatherRequest Place = new(new Location { Name = "Hamburg", Country = "Germany", Latitude = "53.55", Longitude = "9.99" }, false);

    private readonly LocalServicesFixture services;
    private readonly WetterOnlineStage wetterOnline = new();
    private readonly BackupStage backup = new();
    /// <summary>
    /// Holds search requests open until Search finishes them with the body under test.
    /// </summary>
    private readonly ScriptedHttpService placeHttp = new();
    private readonly PlaceSearchStage placeStage;
    private readonly OpenMeteoProvider openMeteo;

    public ParserFuzzTests(LocalServicesFixture services)
    {
        this.services = services;
        // The services are shared by all tests of the class, while this constructor runs before
        // each one; faults left over from an earlier test would spoil the fetched body.
        services.Host.Faults.ClearAll();
        placeStage = new PlaceSearchStage(placeHttp);
        openMeteo = new OpenMeteoProvider(backup.Script, backup.Language, backup.Settings, new OpenMeteoSettings());
    }

    public void Dispose()
    {
        wetterOnline.Dispose();
        backup.Dispose();
        placeStage.Dispose();
    }

    /// <summary>
    /// A new name needs an arm in RealBody and in Run. The last arm of both is the catch-all that
    /// serves "autocomplete", so a forgotten name would silently test that parser.
    /// </summary>
    private static readonly string[] Entries = ["wetteronline weather", "wetteronline place", "dark sky", "weather underground", "open meteo", "geonames", "autocomplete", "open meteo geocoding"];

    public static TheoryData<string> EntryPoints => new(Entries);

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Mutants_of_a_real_body_are_answered_once_and_never_with_impossible_values(string entry)
    {
        var body = RealBody(entry);
        // The undamaged body has to pass first; otherwise a broken setup would be reported as the
        // failure of a mutant.
        Assert.Null(Run(entry, body));
        var mutator = new BodyMutator(Seed ^ entry.GetHashCode(StringComparison.Ordinal));
        for (var i = 0; i < Mutants; i++)
        {
            var mutant = mutator.Mutate(body);
            var failure = Run(entry, mutant);
            if (failure != null)
            {
                // The whole mutant goes into the message, so it can be copied into a regression
                // file.
                Assert.Fail($"{entry} mutant {i} failed ({failure}); keep it under Engine/Fuzz/Regressions:\n{mutant}");
            }
        }
    }

    public static TheoryData<string, string> Regressions()
    {
        var rows = new TheoryData<string, string>();
        var folder = Path.Combine(AppContext.BaseDirectory, "Engine", "Fuzz", "Regressions");
        // Sorted by ordinal comparison because the file system promises no order, which keeps the
        // rows the same on each machine.
        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            // A lone surrogate cannot be stored as UTF-8; the files name it.
            rows.Add(Path.GetFileName(file), File.ReadAllText(file).Replace("<lone-surrogate>", "\ud800", StringComparison.Ordinal));
        }
        return rows;
    }

    /// <summary>The file name is the entry point with dashes, a dot and the case, such as "geonames.lone-surrogate.txt".</summary>
    [Theory]
    [MemberData(nameof(Regressions))]
    public void A_body_that_once_failed_is_answered_once_and_soundly(string file, string body)
    {
        // Takes the part before the first dot and turns dashes into spaces:
        // "dark-sky.some-case.txt" gives "dark sky".
        var entry = file[..file.IndexOf('.', StringComparison.Ordinal)].Replace('-', ' ');
        // Catches a misspelt file name, which would otherwise fall into the catch-all arm of Run.
        Assert.Contains(entry, Entries);
        Assert.Null(Run(entry, body));
    }

    private string RealBody(string entry)
    {
        // The clock is set before the fetch, to the time of the stage that will parse the body, so
        // that the service and the parser work from the same moment.
        services.Clock.Now = entry.StartsWith("wetteronline", StringComparison.Ordinal) ? WetterOnlineStage.Now : BackupStage.Now;
        // The client's own builder makes the URL, so the local service is asked just as the client
        // would ask it. The base address in it does not matter, since it is replaced below.
        var url = entry switch
        {
            "wetteronline weather" => wetterOnline.WeatherProvider.urlBuilder.buildWeatherUrl(Place)!,
            "wetteronline place" => wetterOnline.LocationProvider.urlBuilder.buildLocationSearchUrl(Place)!,
            "dark sky" => backup.DarkSky.urlBuilder.buildUrl(Place, TemperatureUnit.Celsius),
            "weather underground" => backup.WeatherUnderground.urlBuilder.buildUrl(Place),
            "open meteo" => new OpenMeteoProvider(backup.Script, backup.Language, backup.Settings, new OpenMeteoSettings { ForecastBaseUrl = "http://x" }).urlBuilder.buildUrl(Place, TemperatureUnit.Celsius)!,
            "geonames" => new GeoNamesPlaceSearchManager(placeStage.Script, "en", "http://x", "u").getSearchUrl("Ber", LocalServicesOptions.DefaultGeoNamesUserName),
            "open meteo geocoding" => new OpenMeteoPlaceSearchManager(placeStage.Script, "en", "http://x").getSearchUrl("Ber"),
            _ => new WeatherUndergroundPlaceSearchManager(placeStage.Script, "http://x").getSearchUrl("San"),
        };
        // Keeps everything from the first slash after the host: in "//x/a?b" the search starts at
        // the x, finds the slash at index 3 and keeps "/a?b". The URL must have a path, or the
        // index is -1 and the slice throws.
        var local = services.BaseUrl + url[url.IndexOf('/', url.IndexOf("//", StringComparison.Ordinal) + 2)..];
        var answer = services.Fetch(local);
        Assert.True(answer.Outcome == HttpOutcome.Success, entry + ": " + answer.Error);
        return answer.Body;
    }

    /// <summary>Null when the body was handled soundly; otherwise what went wrong.</summary>
    private string? Run(string entry, string body)
    {
        try
        {
            return entry switch
            {
                "wetteronline weather" => Weather(callback => wetterOnline.WeatherProvider.onWwwRequestSuccess(Place, callback, body)),
                "wetteronline place" => PlaceName(body),
                "dark sky" => Weather(callback => backup.DarkSky.onWwwRequestSuccess(Place, new ForecastIOCall(callback, TemperatureUnit.Celsius), body)),
                "weather underground" => Weather(callback => backup.WeatherUnderground.onWwwRequestSuccess(Place, callback, body)),
                "open meteo" => Weather(callback => openMeteo.onWwwRequestSuccess(Place, new OpenMeteoCall(callback, TemperatureUnit.Celsius), body)),
                "geonames" => Search(new GeoNamesPlaceSearchManager(placeStage.Script, "en", "https://geonames.invalid", "u"), body),
                "open meteo geocoding" => Search(new OpenMeteoPlaceSearchManager(placeStage.Script, "en", "https://geocoding.invalid"), body),
                _ => Search(new WeatherUndergroundPlaceSearchManager(placeStage.Script, "https://autocomplete.invalid"), body),
            };
        }
        catch (Exception e)
        {
            // Failed assertions from PlausibleValues arrive here as exceptions too. Returning them
            // as text lets the caller add the mutant to the report.
            return "escaped: " + e;
        }
    }

    private static string? Weather(Action<RecordingWeatherCallback> deliver)
    {
        var callback = new RecordingWeatherCallback();
        deliver(callback);
        // Read straight after delivery, so an answer has to be given inside the handler; none and
        // two are equally wrong.
        if (callback.Answers.Count != 1)
        {
            return callback.Answers.Count + " answers";
        }
        var answer = callback.Answers[0];
        // Rejecting a damaged body is fine as long as the error has a text; only a success has its
        // values checked.
        if (answer.Response != null)
        {
            PlausibleValues.AssertWeather(answer.Response);
        }
        else if (string.IsNullOrEmpty(answer.Error))
        {
            return "an error without a text";
        }
        return null;
    }

    private string? PlaceName(string body)
    {
        var callback = new RecordingLocationCallback();
        wetterOnline.LocationProvider.onWwwRequestSuccess(Place, callback, body);
        if (callback.Answers.Count != 1)
        {
            return callback.Answers.Count + " answers";
        }
        var (_, place, error) = callback.Answers[0];
        // An error or a null place is accepted; only a place that comes with a blank city counts
        // as wrong.
        return error == null && place != null && string.IsNullOrWhiteSpace(place.City) ? "a place without a city" : null;
    }

    private string? Search(Weather.Engine.PlacesSearch.PlaceSearchManager manager, string body)
    {
        var callback = new RecordingPlaceSearchCallback();
        manager.searchPlaces("Ber", callback);
        // The newest request belongs to the search just started, as the list also holds those of
        // earlier mutants.
        placeHttp.Requests[^1].Finish(HttpOutcome.Success, null, 200, body);
        // The answer is delivered as the host steps, so frames must pass before the calls are
        // counted.
        placeStage.Host.StepFrame();
        placeStage.Host.StepFrame();
        if (callback.Calls.Count != 1)
        {
            return callback.Calls.Count + " answers";
        }
        // Results holds successful answers only; a search that ended in an error has been counted
        // in Calls and needs no further check.
        if (callback.Results.Count == 1)
        {
            PlausibleValues.AssertPlaces(callback.Results[0]);
        }
        return null;
    }
}
