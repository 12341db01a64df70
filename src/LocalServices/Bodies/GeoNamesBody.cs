/*
 * Writes place search results, or a status object for a failed search, as JSON. Search sends a
 * basic set of fields for each place and widens it in two steps according to the style;
 * FeatureName supplies the readable text for the feature code. Both public methods hand their
 * arguments to JsonBody.Write as state, so the static lambdas capture nothing.
 */
using LocalServices.Gazetteer;

namespace LocalServices.Bodies;

/// <summary>GeoNames search answers.</summary>
internal static class GeoNamesBody
{
    public static byte[] Search(int total, IReadOnlyList<GazetteerPlace> places, string style) => JsonBody.Write((total, places, style), static (w, s) =>
    {
        // The comparison is exact and case-sensitive. Any style other than these three, "short" in
        // lower case included, gets the middle set of fields: more than SHORT, less than LONG.
        var shortStyle = s.style == "SHORT";
        var longStyle = s.style is "LONG" or "FULL";
        w.WriteStartObject();
        // The total comes from the caller and may exceed the number of places written, which lets
        // a client page through the results.
        w.WriteNumber("totalResultsCount", s.total);
        w.WriteStartArray("geonames");
        foreach (var p in s.places)
        {
            w.WriteStartObject();
            w.WriteString("toponymName", p.Name);
            w.WriteString("name", p.Name);
            // Coordinates are sent as strings with exactly five decimals, so 52.5 becomes
            // "52.50000".
            w.FixedText("lat", p.Latitude, 5);
            w.FixedText("lng", p.Longitude, 5);
            w.WriteNumber("geonameId", p.GeonameId);
            w.WriteString("countryCode", p.CountryCode);
            w.WriteString("fcl", "P");
            w.WriteString("fcode", p.FeatureCode);
            if (!shortStyle)
            {
                w.WriteString("adminCode1", p.Admin1Code);
                w.WriteString("adminName1", p.Admin1Name);
                w.WriteString("countryName", p.CountryName);
                w.WriteString("fclName", "city, village,...");
                w.WriteString("fcodeName", FeatureName(p.FeatureCode));
                w.WriteNumber("population", p.Population);
            }

            if (longStyle)
            {
                w.WriteString("continentCode", p.ContinentCode);
                w.WriteString("adminName2", string.Empty);
                w.WriteString("adminName3", string.Empty);
                w.WriteString("adminName4", string.Empty);
                w.WriteString("adminName5", string.Empty);
                // A score on a logarithmic scale: a population of 1,000,000 gives 60. Raising the
                // population to at least 1 turns an unknown 0 into a score of 0, where the
                // logarithm would otherwise be minus infinity, which JSON cannot hold.
                w.WriteNumber("score", Math.Round(Math.Log10(Math.Max(p.Population, 1)) * 10, 4));
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });

    /// <summary>GeoNames' error answer: only a status object, no result count.</summary>
    public static byte[] Error(string message, int value) => JsonBody.Write((message, value), static (w, s) =>
    {
        w.WriteStartObject();
        w.WriteStartObject("status");
        w.WriteString("message", s.message);
        w.WriteNumber("value", s.value);
        w.WriteEndObject();
        w.WriteEndObject();
    });

    /// <summary>
    /// Codes not listed here fall back to the general text, so a new code in the data never makes
    /// an answer fail.
    /// </summary>
    private static string FeatureName(string code) => code switch
    {
        "PPLC" => "capital of a political entity",
        "PPLA" => "seat of a first-order administrative division",
        "PPLA2" => "seat of a second-order administrative division",
        "PPLA3" => "seat of a third-order administrative division",
        "PPLA4" => "seat of a fourth-order administrative division",
        "PPLA5" => "seat of a fifth-order administrative division",
        "PPLG" => "seat of government of a political entity",
        "PPLL" => "populated locality",
        "PPLS" => "populated places",
        "PPLF" => "farm village",
        "PPLR" => "religious populated place",
        "STLMT" => "israeli settlement",
        _ => "populated place",
    };
}
