/*
 * Writes the list of matching places as one JSON object through JsonBody, in the order given.
 * Optional keys are left out rather than written empty, so a reader has to expect them to be
 * absent.
 */
using LocalServices.Gazetteer;

namespace LocalServices.Bodies;

/// <summary>The Open-Meteo geocoding answer: the matching places, or no "results" key at all when none match.</summary>
internal static class OpenMeteoGeocodingBody
{
    /// <summary>
    /// The caller supplies zoneOf, which is called once for each place written; it travels in the
    /// state tuple because a static lambda cannot capture it.
    /// </summary>
    public static byte[] Results(IReadOnlyList<GazetteerPlace> places, Func<GazetteerPlace, string> zoneOf) => JsonBody.Write((places, zoneOf), static (w, s) =>
    {
        w.WriteStartObject();
        if (s.places.Count > 0)
        {
            w.WriteStartArray("results");
            foreach (var p in s.places)
            {
                w.WriteStartObject();
                w.WriteNumber("id", p.GeonameId);
                w.WriteString("name", p.Name);
                w.Number("latitude", p.Latitude, 5);
                w.Number("longitude", p.Longitude, 5);
                w.WriteString("feature_code", p.FeatureCode);
                w.WriteString("country_code", p.CountryCode);
                w.WriteString("timezone", s.zoneOf(p));
                // A population of 0 is treated as unknown and gets no key.
                if (p.Population > 0)
                {
                    w.WriteNumber("population", p.Population);
                }

                w.WriteString("country", p.CountryName);
                // Like the service, a place without a region has no admin1 key.
                if (p.Admin1Name.Length > 0)
                {
                    w.WriteString("admin1", p.Admin1Name);
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
        }

        // Written with or without matches, so an empty list still gives a valid object with this
        // one key.
        w.WriteNumber("generationtime_ms", 0.5);
        w.WriteEndObject();
    });
}
