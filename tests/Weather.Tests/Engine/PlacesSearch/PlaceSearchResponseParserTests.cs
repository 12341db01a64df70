/*
 * Feeds JSON text straight to the two response parsers and compares the places they return, with
 * no HTTP or frames involved. Three outcomes are kept apart: a list, which may be empty; null from
 * the GeoNames parser when the answer has no result count; and a `JsonException` when the body
 * cannot be read as an object or goes over a limit. The limits on body length, number of places
 * and nesting depth are tested on both parsers.
 */
using System.Text.Json;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

public class PlaceSearchResponseParserTests
{
    /// <summary>
    /// Null stays null, so the tests can tell "no valid answer" from an empty list, which becomes
    /// "". A missing field prints as nothing: "WU /Austin, Texas/" has no city.
    /// </summary>
    private static string? describe(List<PlaceSearchResult>? results) =>
        results == null ? null : string.Join(" | ", results.Select(r => $"{r.Source} {r.City}/{r.Description}/{r.Latitude},{r.Longitude}/{r.Country}"));

    /// <summary>
    /// The count only has to be present; it does not set the number of places. In the Berat row it
    /// is 2, yet the null entry and Bergen, which has no coordinates, are skipped. Empty region and
    /// country leave no stray commas in the description. The limits themselves are allowed: -90 and
    /// 180 pass, 180.5 does not.
    /// </summary>
    [Theory]
    [InlineData("""{"totalResultsCount":1,"geonames":[{"name":"Bern","adminName1":"Bern","countryName":"Switzerland","lat":"46.94809","lng":"7.44744"}]}""",
        "GeoNames Bern/Bern, Bern, Switzerland/46.94809,7.44744/Switzerland")]
    // Old answers send bare numbers; their digits are kept as written.
    [InlineData("""{"totalResultsCount":"1","geonames":[{"name":"Bern","countryName":"Switzerland","lat":46.9480900,"lng":7.44744}]}""",
        "GeoNames Bern/Bern, Switzerland/46.9480900,7.44744/Switzerland")]
    [InlineData("""{"totalResultsCount":2,"geonames":[{"name":"Berat","adminName1":"","countryName":"","lat":"40.7","lng":"19.9"},null,{"name":"Bergen","adminName1":"Vestland"}]}""",
        "GeoNames Berat/Berat/40.7,19.9/")]
    // Rows without a name or without finite coordinates within ±90 / ±180 are no places.
    [InlineData("""{"totalResultsCount":6,"geonames":[{"name":"A","lat":"abc","lng":"1"},{"name":"B","lat":null,"lng":"1"},{"name":"C","lat":"1e300","lng":"1"},{"name":"D","lat":"1","lng":"180.5"},{"name":"","lat":"1","lng":"2"},{"name":"E","lat":"-90","lng":"180"}]}""",
        "GeoNames E/E/-90,180/")]
    [InlineData("""{"totalResultsCount":1,"geonames":[{"name":"N","lat":"NaN","lng":"1"},{"name":"I","lat":"Infinity","lng":"1"}]}""", "")]
    [InlineData("""{"totalResultsCount":0,"geonames":[]}""", "")]
    [InlineData("""{"totalResultsCount":0}""", "")]
    [InlineData("""{"status":{"message":"user does not exist.","value":10}}""", null)]
    [InlineData("""{"totalResultsCount":null,"geonames":[{"name":"Bern"}]}""", null)]
    [InlineData("null", null)]
    public void Geonames_answers(string body, string? expected)
    {
        Assert.Equal(expected, describe(new GeoNamesResponseParser().parseSearchResults(body)));
    }

    /// <summary>
    /// The type must be exactly "city": the hurricane is dropped, and so is "City" with a capital.
    /// Unlike GeoNames, an object without its result list gives an empty list and not null.
    /// </summary>
    [Theory]
    [InlineData("""
        {"RESULTS":[
          {"name":"Austin, Texas","type":"city","c":"US","zmw":"78701.1.99999","lat":"30.271158","lon":"-97.741699"},
          {"name":"Hurricane Austin","type":"hurricane","c":"US","lat":"20.1","lon":"-60.2"},
          {"name":"Austin, Manitoba","type":"City","c":"CA","lat":"49.95","lon":"-98.93"},
          null]}
        """, "WU /Austin, Texas/30.271158,-97.741699/US")]
    [InlineData("""{"RESULTS":[]}""", "")]
    [InlineData("{}", "")]
    [InlineData("""{"RESULTS":[{"name":"","type":"city","c":"US","lat":"1","lon":"2"},{"name":"X","type":"city","c":"US","lat":"abc","lon":"2"},{"name":"Y","type":"city","c":"US","lat":"1","lon":"1e300"},{"name":"Z","type":"city","c":"US","lat":null,"lon":"2"}]}""", "")]
    public void Autocomplete_answers_keep_only_cities(string body, string expected)
    {
        Assert.Equal(expected, describe(new WeatherUndergroundResponseParser().parseSearchResults(body)));
    }

    /// <summary>
    /// An array is valid JSON but still throws, because the root must be an object.
    /// </summary>
    [Theory]
    [InlineData("<html>Service Unavailable</html>")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("""{"totalResultsCount":1,"geonames":[{"name":"Ber""")]
    public void A_body_that_is_not_a_json_object_throws_a_read_error(string body)
    {
        // `ThrowsAny` also accepts types derived from `JsonException`, which the JSON reader may
        // throw.
        Assert.ThrowsAny<JsonException>(() => new GeoNamesResponseParser().parseSearchResults(body));
        Assert.ThrowsAny<JsonException>(() => new WeatherUndergroundResponseParser().parseSearchResults(body));
    }

    [Fact]
    public void A_body_longer_than_two_megabytes_is_refused_unread()
    {
        // The padding alone is 2,097,152 characters, so the text is just over the limit. It is
        // well-formed JSON, so only its length can be the reason for refusing it.
        var huge = """{"totalResultsCount":1,"geonames":[],"pad":" """ + new string('x', 2 * 1024 * 1024) + "\"}";
        Assert.ThrowsAny<JsonException>(() => new GeoNamesResponseParser().parseSearchResults(huge));
        Assert.ThrowsAny<JsonException>(() => new WeatherUndergroundResponseParser().parseSearchResults(huge));
    }

    [Fact]
    public void A_long_answer_gives_at_most_a_hundred_places()
    {
        // Each row has both "lng" and "lon", and a type, so the same 500 rows are valid places for
        // both parsers and only the cap brings them down to 100.
        var rows = string.Join(",", Enumerable.Repeat("""{"name":"P","type":"city","lat":"1","lng":"2","lon":"2"}""", 500));

        Assert.Equal(100, new GeoNamesResponseParser().parseSearchResults("""{"totalResultsCount":500,"geonames":[""" + rows + "]}")!.Count);
        Assert.Equal(100, new WeatherUndergroundResponseParser().parseSearchResults("""{"RESULTS":[""" + rows + "]}").Count);
    }

    [Fact]
    public void Deep_nesting_is_refused_by_the_reader()
    {
        // The brackets are balanced, so the text is well formed and only its depth of 5,000 can
        // make the reader throw.
        var deep = """{"extra":""" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.ThrowsAny<JsonException>(() => new GeoNamesResponseParser().parseSearchResults(deep));
        Assert.ThrowsAny<JsonException>(() => new WeatherUndergroundResponseParser().parseSearchResults(deep));
    }
}
