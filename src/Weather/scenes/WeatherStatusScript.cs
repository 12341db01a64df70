using Runtime.Scene;
using Weather.App;
using Weather.Engine;
using Weather.Model;
using Weather.View.Screens.Permission;

namespace Weather.Scenes;

/// <summary>
/// Follows the weather manager's events until the weather screens take them over: one log line per
/// outcome, and the state as a line of text on the start screen (never the weather itself). When a load
/// needs the location permission it keeps the permission request open through the permission controller,
/// so that a late "allow" in the prompt still loads the weather.
/// </summary>
public sealed class WeatherStatusScript : Component, PermissionScreenNavigator
{
    public ApplicationManagerScript? applicationManager { get; set; }

    public StartScreenScript? startScreen { get; set; }

    public PermissionControllerScript? permissionController { get; set; }

    public void listenTo(WeatherManagerScript weatherManager)
    {
        weatherManager.weatherLoadingEvent.AddListener(() => Show("…"));
        weatherManager.weatherLoadedEvent.AddListener(handleWeatherLoadedEvent);
        weatherManager.noInternetEvent.AddListener(() => Show(Texts()?.no_internet_message_key));
        weatherManager.locationDisabledEvent.AddListener(() => Show(Texts()?.location_service_disabled_message_key));
        weatherManager.locationFailedEvent.AddListener(() => Show(Texts()?.location_service_failed_message_key));
        weatherManager.weatherFailedEvent.AddListener(() => Show(Texts()?.weather_failed_message_key));
        weatherManager.locationPermissionRequiredEvent.AddListener(handleLocationPermissionRequiredEvent);
    }

    public void handleLocationPermissionRequiredEvent()
    {
        Show(Texts()?.permission_message_key);
        var locationService = applicationManager?.locationServiceManager;
        if (permissionController == null || locationService == null)
        {
            return;
        }
        if (permissionController.locationServiceManager == null)
        {
            permissionController.init(this, locationService);
        }
        permissionController.handleGrantPermission();
    }

    /// <summary>The permission was granted: the weather manager reloads, and the start screen waits for that.</summary>
    public void closeScreen() => Show("…");

    /// <summary>There is no locations screen to open from the start screen.</summary>
    public void openLocationsUi() => Helper.Log("Locations screen requested from the start screen");

    public void handleWeatherLoadedEvent(WeatherEventData data)
    {
        var location = data.weatherRequest.Location;
        var current = data.weatherResponse.CurrentConditions;
        Helper.Log($"Loaded weather for {location?.Name} ({location?.Latitude}, {location?.Longitude}) from {data.weatherResponse.WeatherDataSource}: "
            + $"{current?.TemperatureC?.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) ?? "--"} °C, code {current?.WeatherCode}, "
            + $"{data.weatherResponse.HourlyForecast?.Count ?? 0} hours, {data.weatherResponse.DailyForecast?.Count ?? 0} days, {data.weatherResponse.Alerts?.Count ?? 0} alerts");
        Show(location?.Name);
    }

    private Languages.LanguageTexts? Texts() => applicationManager?.languageManager?.getLanguageTexts();

    private void Show(string? status)
    {
        if (startScreen != null)
        {
            startScreen.Status = status ?? "";
        }
    }
}
