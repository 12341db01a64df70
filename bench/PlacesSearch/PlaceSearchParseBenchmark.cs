/*
 * Times two place search parsers on bodies that Setup assembles once as JSON text. Each benchmark
 * passes its stored body to a parser kept for the whole run and returns the number of results,
 * which gives the parse a used value. The counts are not checked, so a body that parses to fewer
 * places would still be timed.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;

namespace Benchmarks.PlacesSearch;

/// <summary>Parsing a full answer of each place search service: ten GeoNames places in the long style, twenty autocomplete rows.</summary>
[MemoryDiagnoser]
public class PlaceSearchParseBenchmark
{
    private readonly GeoNamesResponseParser geoNames = new();
    private readonly WeatherUndergroundResponseParser autocomplete = new();
    private string geoNamesBody = "";
    private string autocompleteBody = "";

    [GlobalSetup]
    public void Setup()
    {
        var places = new StringBuilder("""{"totalResultsCount":6304,"geonames":[""");
        for (var i = 0; i < 10; i++)
        {
            // The comma goes before each entry but the first, as JSON allows none at the end.
            // Coordinates are quoted with five decimals, "13.41000" for i = 0, and the invariant
            // culture keeps the point. With two dollar signs, single braces are literal JSON and
            // double ones insert values.
            places.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $$"""
                {"adminCode1":"16","lng":"{{13.41 + i:0.00000}}","geonameId":{{2950159 + i}},"toponymName":"Berlin {{i}}","countryId":"2921044",
                 "fcl":"P","population":3426354,"countryCode":"DE","name":"Berlin {{i}}","fclName":"city, village,...","adminCodes1":{"ISO3166_2":"BE"},
                 "countryName":"Germany","fcodeName":"capital of a political entity","adminName1":"State of Berlin","lat":"{{52.52 + i:0.00000}}",
                 "fcode":"PPLC","continentCode":"EU","adminName2":"","timezone":{"gmtOffset":1,"timeZoneId":"Europe/Berlin","dstOffset":2},"score":65.3}
                """);
        }
        geoNamesBody = places.Append("]}").ToString();

        var rows = new StringBuilder("""{"RESULTS":[""");
        for (var i = 0; i < 20; i++)
        {
            // Each fifth row, i = 4, 9, 14 and 19, has the type hurricane, leaving 16 of type
            // city, so the parser meets mixed row types.
            rows.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $$"""
                {"name":"Austin {{i}}, Texas","type":"{{(i % 5 == 4 ? "hurricane" : "city")}}","c":"US","zmw":"78701.1.99999","tz":"America/Chicago",
                 "tzs":"CDT","l":"/q/zmw:78701.1.99999","ll":"30.271158 -97.741699","lat":"30.271158","lon":"-97.741699"}
                """);
        }
        autocompleteBody = rows.Append("]}").ToString();
    }

    [Benchmark]
    public int GeoNamesAnswer() => geoNames.parseSearchResults(geoNamesBody)!.Count;

    [Benchmark]
    public int AutocompleteAnswer() => autocomplete.parseSearchResults(autocompleteBody).Count;
}
