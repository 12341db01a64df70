/*
 * Writes found places as one RESULTS array, with the keys and number formats clients of this
 * search expect. Each place's time zone is looked up through the index, and its short name is
 * taken for the offset in force at now.
 */
using System.Globalization;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>The Weather Underground autocomplete answer.</summary>
internal static class AutocompleteBody
{
    public static byte[] Results(IReadOnlyList<GazetteerPlace> places, PlaceIndex index, DateTimeOffset now) => JsonBody.Write((places, index, now), static (w, s) =>
    {
        w.WriteStartObject();
        w.WriteStartArray("RESULTS");
        foreach (var p in s.places)
        {
            // Places in the US show their state, others their country; with neither known, the
            // name stands alone, without a comma.
            var region = p.CountryCode == "US" && p.Admin1Name.Length > 0 ? p.Admin1Name : p.CountryName;
            // Derived from the id alone, so a place keeps its code between calls: id 2950159 gives
            // 00000.60.50159.
            var zmw = string.Create(CultureInfo.InvariantCulture, $"00000.{p.GeonameId % 100 + 1}.{p.GeonameId % 100000:00000}");
            var lat = p.Latitude.ToString("0.000000", CultureInfo.InvariantCulture);
            var lon = p.Longitude.ToString("0.000000", CultureInfo.InvariantCulture);
            w.WriteStartObject();
            w.WriteString("name", region.Length > 0 ? $"{p.Name}, {region}" : p.Name);
            w.WriteString("type", "city");
            w.WriteString("c", p.CountryCode);
            w.WriteString("zmw", zmw);
            var time = PlaceTime.For(p.Latitude, p.Longitude, s.index);
            w.WriteString("tz", time.ZoneName);
            w.WriteString("tzs", PlaceClock.ShortName(time.Offset(s.now)));
            w.WriteString("l", "/q/zmw:" + zmw);
            w.WriteString("ll", lat + " " + lon);
            w.WriteString("lat", lat);
            w.WriteString("lon", lon);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });
}
