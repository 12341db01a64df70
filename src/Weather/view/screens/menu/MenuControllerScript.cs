using Runtime.Scene;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Model;

namespace Weather.View.Screens.Menu;

/// <summary>
/// The menu's buttons: each unit row switches its setting to the next value, stores it at once and redraws;
/// the link rows open the maker's pages and the policies outside the application; back reopens the weather
/// screen so that changed units show at once.
/// </summary>
public sealed class MenuControllerScript : Component
{
    /// <summary>The social network's app, recognised by its package name.</summary>
    public const string FACEBOOK_PACKAGE = "com.facebook.katana";

    private LinkSettings configuredLinks = new();

    public MenuPresentationScript? menuPresentationScript { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public SettingsStoreManager? settingsStoreManager { get; private set; }

    /// <summary>Kept for the variant's values; the menu itself does not read them.</summary>
    public AppConstantsBaseScript? appConstants { get; private set; }

    /// <summary>The build's link addresses, from the service configuration.</summary>
    public LinkSettings links
    {
        get => configuredLinks;
        set => configuredLinks = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens the maker's page inside the social network's own app.</summary>
    public string FACEBOOK_APP_URL => "fb://page/" + configuredLinks.FacebookPageId;

    public string FACEBOOK_URL => configuredLinks.FacebookUrl;

    public string INSTAGRAM_URL => configuredLinks.InstagramUrl;

    public string PRIVACY_POLICY_URL => configuredLinks.PrivacyPolicyUrl;

    public string TERMS_OF_USE_URL => configuredLinks.TermsOfUseUrl;

    public void init(MenuPresentationScript menuPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager, AppConstantsBaseScript? appConstants)
    {
        ArgumentNullException.ThrowIfNull(menuPresentationScript);
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        this.menuPresentationScript = menuPresentationScript;
        this.screensManagerScript = screensManagerScript;
        this.settingsStoreManager = settingsStoreManager;
        this.appConstants = appConstants;
    }

    public void onUnitButtonClick()
    {
        var settings = ChangeSettings(static s => s.TemperatureUnit = s.TemperatureUnit == TemperatureUnit.Celsius ? TemperatureUnit.Fahrenheit : TemperatureUnit.Celsius);
        if (settings != null)
        {
            AnalyticsManager.getInstance().logButtonClickUnitEvent(settings.TemperatureUnit.ToString());
        }
    }

    public void onWindUnitButtonClick() => ChangeSettings(static s => s.WindUnit = s.WindUnit switch
    {
        WindUnit.KilometersPerHour => WindUnit.MetersPerSecond,
        WindUnit.MetersPerSecond => WindUnit.MilesPerHour,
        WindUnit.MilesPerHour => WindUnit.Knots,
        _ => WindUnit.KilometersPerHour,
    });

    public void onPressureUnitButtonClick() => ChangeSettings(static s => s.PressureUnit = s.PressureUnit switch
    {
        PressureUnit.mBar => PressureUnit.inHg,
        PressureUnit.inHg => PressureUnit.mmHg,
        _ => PressureUnit.mBar,
    });

    public void onPrecipitationUnitButtonClick() => ChangeSettings(static s => s.PrecipitationUnit = s.PrecipitationUnit == PrecipitationUnit.mm ? PrecipitationUnit.inches : PrecipitationUnit.mm);

    public void onTimeFormatButtonClick() => ChangeSettings(static s => s.TimeFormat = s.TimeFormat == TimeFormat.TwelveHour ? TimeFormat.TwentyFrourHour : TimeFormat.TwelveHour);

    public void onLikeButtonClick()
    {
        AnalyticsManager.getInstance().logButtonClickShareEvent();
        OpenPageLink();
    }

    public void onFacebookButtonClick() => OpenPageLink();

    public void onInstagramButtonClick() => OpenUrl(INSTAGRAM_URL);

    public void onPrivacyPolicyButtonClick() => OpenUrl(PRIVACY_POLICY_URL);

    public void onTermsOfUseButtonClick() => OpenUrl(TERMS_OF_USE_URL);

    public void onShareButtonClick()
    {
    }

    public void handleBackButtonClick()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Menu screen is not initialised");
            return;
        }
        screensManagerScript.reopenWeatherUi();
    }

    /// <summary>The store's web page of this application.</summary>
    public string getShareLink() =>
        configuredLinks.StoreUrl.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(Platform.Application.Identifier);

    /// <summary>
    /// Whether the app of that package is installed and enabled. A desktop has no phone apps to look through,
    /// so the answer is no, and the web page opens instead.
    /// </summary>
    public bool checkPackageAppIsPresent(string package)
    {
        Helper.Log("No installed apps to check on the desktop; " + package + " is taken as not installed");
        return false;
    }

    private Settings? ChangeSettings(Action<Settings> change)
    {
        if (settingsStoreManager == null || menuPresentationScript == null)
        {
            Helper.Log("Menu screen is not initialised");
            return null;
        }
        var settings = settingsStoreManager.getSettings();
        change(settings);
        settingsStoreManager.saveSettings(settings);
        menuPresentationScript.refreshPresentation(settings);
        return settings;
    }

    private void OpenPageLink() => OpenUrl(checkPackageAppIsPresent(FACEBOOK_PACKAGE) ? FACEBOOK_APP_URL : FACEBOOK_URL);

    private void OpenUrl(string url)
    {
        if (!Platform.Links.OpenUrl(url))
        {
            Helper.Log("Could not open " + url);
        }
    }
}
