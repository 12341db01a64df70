using System.Globalization;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>The Weather Underground autocomplete answer.</summary>
internal static class AutocompleteBody
{
    public static byte[] Results(IReadOnlyList<GazetteerPlace> places) => JsonBody.Write(places, static (w, list) =>
    {
        w.WriteStartObject();
        w.WriteStartArray("RESULTS");
        foreach (var p in list)
        {
            var region = p.CountryCode == "US" && p.Admin1Name.Length > 0 ? p.Admin1Name : p.CountryName;
            var zmw = string.Create(CultureInfo.InvariantCulture, $"00000.{p.GeonameId % 100 + 1}.{p.GeonameId % 100000:00000}");
            var lat = p.Latitude.ToString("0.000000", CultureInfo.InvariantCulture);
            var lon = p.Longitude.ToString("0.000000", CultureInfo.InvariantCulture);
            w.WriteStartObject();
            w.WriteString("name", region.Length > 0 ? $"{p.Name}, {region}" : p.Name);
            w.WriteString("type", "city");
            w.WriteString("c", p.CountryCode);
            w.WriteString("zmw", zmw);
            w.WriteString("tz", PlaceClock.ZoneName(p.Longitude));
            w.WriteString("tzs", PlaceClock.ShortName(p.Longitude));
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
