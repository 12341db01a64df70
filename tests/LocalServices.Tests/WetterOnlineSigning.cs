using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LocalServices.Tests;

/// <summary>
/// Builds the WetterOnline URLs the way the application's client does: the UTC hour
/// "yyyy-MM-dd-HH", coordinates read as floats and written with four decimals, fields joined
/// with "|", MD5, standard Base64, nothing percent-encoded.
/// </summary>
public static class WetterOnlineSigning
{
    public static string DateParam(DateTimeOffset utc) => utc.UtcDateTime.ToString("yyyy-MM-dd-HH", CultureInfo.InvariantCulture);

    public static string Coordinate(string stored) =>
        float.Parse(stored, NumberStyles.Float, CultureInfo.InvariantCulture).ToString("0.0000", CultureInfo.InvariantCulture);

    public static string Checksum(params string[] fields) =>
        Convert.ToBase64String(MD5.HashData(Encoding.ASCII.GetBytes(string.Join("|", fields))));

    public static string WeatherUrl(LocalServicesOptions o, string latitude, string longitude, DateTimeOffset at, string? checksum = null)
    {
        var date = DateParam(at);
        var lat = Coordinate(latitude);
        var lon = Coordinate(longitude);
        checksum ??= Checksum(date, lat, lon, o.WetterOnlinePackage, o.WetterOnlineUserId, o.WetterOnlineSecret);
        return $"/weather?uid={o.WetterOnlineUserId}&package={o.WetterOnlinePackage}&lat={lat}&lon={lon}&date={date}&checksum={checksum}";
    }

    public static string PlaceUrl(LocalServicesOptions o, string latitude, string longitude, string lang, DateTimeOffset at, string? checksum = null)
    {
        var date = DateParam(at);
        var lat = Coordinate(latitude);
        var lon = Coordinate(longitude);
        checksum ??= Checksum(date, lang, lat, lon, o.WetterOnlineUserId, "1", o.WetterOnlineSecret);
        return $"/geo?uid={o.WetterOnlineUserId}&lat={lat}&lon={lon}&date={date}&v=1&lang={lang}&checksum={checksum}";
    }

    /// <summary>The checksum with one character changed to another of the Base64 alphabet.</summary>
    public static string OneCharacterOff(string checksum)
    {
        var chars = checksum.ToCharArray();
        chars[5] = chars[5] == 'A' ? 'B' : 'A';
        return new string(chars);
    }
}
