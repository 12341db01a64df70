using Runtime.Platform;

namespace Weather.Engine.Rate;

/// <summary>
/// Counts the application's starts and remembers whether the user has rated it. The rate prompt is due
/// from the seventh start after the last reset, until the user rates.
/// </summary>
public sealed class RateManager
{
    public const int LAUNCHES_BEFORE_RATE = 7;

    public const string PREFS_APP_LAUNCHES = "rate_app_launches";

    public const string PREFS_APP_RATED = "rate_app_rated";

    private readonly IPreferenceStore? preferences;

    /// <summary>Counters in the preference store of the running platform.</summary>
    public RateManager()
        : this(null)
    {
    }

    public RateManager(IPreferenceStore? preferences)
    {
        this.preferences = preferences;
        var rated = Preferences.GetString(PREFS_APP_RATED);
        if (!string.IsNullOrEmpty(rated))
        {
            // Anything that is not a boolean text reads as not rated.
            appRated = StoredFlag.Read(rated);
        }
    }

    public bool appRated { get; private set; }

    private IPreferenceStore Preferences =>
        preferences ?? PlatformServices.Current?.Preferences ?? throw new InvalidOperationException("No preference store is available.");

    /// <summary>Counts this start; called once per run.</summary>
    public void onApplicationStart()
    {
        // A damaged negative count starts again from zero; the count stops at the largest value rather than wrapping.
        var launches = Math.Max(0, Preferences.GetInt(PREFS_APP_LAUNCHES, 0));
        Preferences.SetInt(PREFS_APP_LAUNCHES, launches == int.MaxValue ? launches : launches + 1);
    }

    public bool showRateDialog() => !appRated && Preferences.GetInt(PREFS_APP_LAUNCHES, 0) >= LAUNCHES_BEFORE_RATE;

    public void setAppRated()
    {
        appRated = true;
        Preferences.SetString(PREFS_APP_RATED, "True");
        Preferences.SetInt(PREFS_APP_LAUNCHES, 0);
    }

    public void setRateLater() => Preferences.SetInt(PREFS_APP_LAUNCHES, 0);

    public void setNeverRate() => setAppRated();
}
