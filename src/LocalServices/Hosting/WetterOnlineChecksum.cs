using System.Security.Cryptography;
using System.Text;

namespace LocalServices.Hosting;

/// <summary>The WetterOnline request signature: the fields joined with "|", MD5, standard Base64.</summary>
internal static class WetterOnlineChecksum
{
    public const string DateFormat = "yyyy-MM-dd-HH";

    public static string Compute(params string[] fields)
    {
        var joined = string.Join('|', fields);
        return Convert.ToBase64String(MD5.HashData(Encoding.ASCII.GetBytes(joined)));
    }

    /// <summary>The weather request's fields: date, lat, lon, package, user id, secret.</summary>
    public static string ForWeather(string date, string lat, string lon, string package, string userId, string secret) =>
        Compute(date, lat, lon, package, userId, secret);

    /// <summary>The place request's fields: date, lang, lat, lon, user id, version, secret.</summary>
    public static string ForPlace(string date, string lang, string lat, string lon, string userId, string version, string secret) =>
        Compute(date, lang, lat, lon, userId, version, secret);

    public static bool Matches(string expected, string actual) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(actual));
}
