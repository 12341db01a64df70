namespace LocalServices;

/// <summary>
/// How a local server is started: the port, the credentials it accepts, the clock its
/// forecasts are made for, and the faults in force from the start.
/// </summary>
public sealed class LocalServicesOptions
{
    /// <summary>Default WetterOnline user id, as the client sends it in <c>uid</c>.</summary>
    public const string DefaultWetterOnlineUserId = "bG9jYWwx";

    /// <summary>Default WetterOnline package name.</summary>
    public const string DefaultWetterOnlinePackage = "localwthr";

    /// <summary>Default WetterOnline client secret (mixed into the checksum, never sent).</summary>
    public const string DefaultWetterOnlineSecret = "local-services-key-1";

    /// <summary>Default Dark Sky API key.</summary>
    public const string DefaultDarkSkyKey = "0123456789abcdef0123456789abcdef";

    /// <summary>Default Weather Underground API key.</summary>
    public const string DefaultWeatherUndergroundKey = "0123456789abcdef";

    /// <summary>Default GeoNames account user name.</summary>
    public const string DefaultGeoNamesUserName = "localservices";

    /// <summary>TCP port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>
    /// A socket the caller already bound to 127.0.0.1 and put in listening state; the server takes
    /// its connections instead of binding <see cref="Port"/>. Connections made before the server is up wait
    /// in the socket's queue, so clients can be pointed at it before the server starts. A started server
    /// closes it when it is disposed.
    /// </summary>
    public System.Net.Sockets.Socket? ListenSocket { get; set; }

    /// <summary>WetterOnline user id, compared with <c>uid</c> and mixed into the checksum.</summary>
    public string WetterOnlineUserId { get; set; } = DefaultWetterOnlineUserId;

    /// <summary>WetterOnline package name, compared with <c>package</c> and mixed into the checksum.</summary>
    public string WetterOnlinePackage { get; set; } = DefaultWetterOnlinePackage;

    /// <summary>WetterOnline client secret, mixed into the checksum.</summary>
    public string WetterOnlineSecret { get; set; } = DefaultWetterOnlineSecret;

    /// <summary>The only Dark Sky key accepted; others get 403.</summary>
    public string DarkSkyKey { get; set; } = DefaultDarkSkyKey;

    /// <summary>The only Weather Underground key accepted; others get a "keynotfound" error.</summary>
    public string WeatherUndergroundKey { get; set; } = DefaultWeatherUndergroundKey;

    /// <summary>The only GeoNames user name accepted; others get GeoNames' error body.</summary>
    public string GeoNamesUserName { get; set; } = DefaultGeoNamesUserName;

    /// <summary>The clock forecasts and checksums are made for; tests fix it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Faults in force when the server starts; change them later through the host's controller.</summary>
    public IDictionary<LocalServiceKind, ServiceFault> Faults { get; } = new Dictionary<LocalServiceKind, ServiceFault>();

    /// <summary>Start with every endpoint failing (503).</summary>
    public bool FailAll { get; set; }

    /// <summary>The gazetteer the server searches; the embedded one, read on the first lookup, when not set.</summary>
    internal Gazetteer.LazyPlaceIndex? Places { get; set; }

    /// <summary>
    /// Options with fresh random credentials of the services' own forms, for an in-process
    /// server whose clients are configured from the same object.
    /// </summary>
    public static LocalServicesOptions WithGeneratedCredentials()
    {
        const string base64Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        const string lower = "abcdefghijklmnopqrstuvwxyz";
        const string secretAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return new LocalServicesOptions
        {
            WetterOnlineUserId = KernelRandom.GetString(base64Alphabet, 8),
            WetterOnlinePackage = KernelRandom.GetString(lower, 9),
            WetterOnlineSecret = KernelRandom.GetString(secretAlphabet, 20),
            DarkSkyKey = KernelRandom.GetHexString(32),
            WeatherUndergroundKey = KernelRandom.GetHexString(16),
            GeoNamesUserName = "local" + KernelRandom.GetString(lower, 8),
        };
    }

    internal void Validate()
    {
        if (Port is < 0 or > 65535)
        {
            throw new ArgumentOutOfRangeException(nameof(Port), Port, "The port must be 0 to 65535.");
        }

        if (ListenSocket != null && (ListenSocket.LocalEndPoint is not System.Net.IPEndPoint bound || !bound.Address.Equals(System.Net.IPAddress.Loopback)))
        {
            throw new ArgumentException("The listening socket must be bound to 127.0.0.1.", nameof(ListenSocket));
        }

        Require(WetterOnlineUserId, nameof(WetterOnlineUserId));
        Require(WetterOnlinePackage, nameof(WetterOnlinePackage));
        Require(WetterOnlineSecret, nameof(WetterOnlineSecret));
        Require(DarkSkyKey, nameof(DarkSkyKey), inPath: true);
        Require(WeatherUndergroundKey, nameof(WeatherUndergroundKey), inPath: true);
        Require(GeoNamesUserName, nameof(GeoNamesUserName));
        ArgumentNullException.ThrowIfNull(Clock);

        // The values travel unescaped in URLs and are joined with "|" into the checksum.
        static void Require(string value, string name, bool inPath = false)
        {
            if (string.IsNullOrWhiteSpace(value) || value.Any(c => c is '&' or '?' or '#' or '|' or '%' || (inPath && c is '/' or ',') || char.IsWhiteSpace(c)))
            {
                throw new ArgumentException($"{name} must be a non-empty text without blanks or URL delimiters.", name);
            }
        }
    }
}
