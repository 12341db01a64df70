using System.Text;
using Checksums;

namespace LocalServices.Hosting;

/// <summary>The WetterOnline request signature: the fields joined with "|", MD5, standard Base64.</summary>
internal static class WetterOnlineChecksum
{
    public const string DateFormat = "yyyy-MM-dd-HH";

    public static string Compute(params string[] fields)
    {
        var joined = string.Join('|', fields);
        return Convert.ToBase64String(Md5.HashData(Encoding.ASCII.GetBytes(joined)));
    }

    /// <summary>The weather request's fields: date, lat, lon, package, user id, secret.</summary>
    public static string ForWeather(string date, string lat, string lon, string package, string userId, string secret) =>
        Compute(date, lat, lon, package, userId, secret);

    /// <summary>The place request's fields: date, lang, lat, lon, user id, version, secret.</summary>
    public static string ForPlace(string date, string lang, string lat, string lon, string userId, string version, string secret) =>
        Compute(date, lang, lat, lon, userId, version, secret);

    public static bool Matches(string expected, string actual) =>
        FixedTimeComparison.AreEqual(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(actual));
}
