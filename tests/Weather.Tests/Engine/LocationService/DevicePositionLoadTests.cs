/*
 * Runs a load for the device's own position from the first request to the saved place, with the
 * real weather manager, permission controller, location service and store, and a scripted weather
 * provider. The first load finds no permission and raises an event that opens the permission
 * screen. Granting the permission raises another event that makes the manager load again, and this
 * time a fix is taken and its coordinates go to the provider. The listeners must be connected
 * before the first load, because the events carry control from one part to the next.
 */
using Weather.Tests.Doubles;
using Runtime.Platform;
using Weather.App;
using Weather.Engine;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Model;
using Weather.Tests.Engine;
using Weather.Tests.Permission;
using Weather.View.Screens.Permission;

namespace Weather.Tests.Engine.LocationService;

public sealed class DevicePositionLoadTests
{
    [Fact]
    public void A_device_position_load_asks_the_permission_waits_for_a_fix_and_loads_the_weather_there()
    {
        using var stage = new LocationStage(initializingFrames: 3, permission: PermissionMode.Ask);
        var scene = stage.Host.Scene;
        var weatherManager = scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        var locationService = LocationServiceManagerFactory.createLocationServiceManager(weatherManager);
        var provider = new ScriptedWeatherProvider("main");
        var store = new LocationsStoreManager(stage.Preferences);
        weatherManager.init(provider, store, locationService);

        // The screen manager's part, by hand: the permission-required event opens the permission screen.
        var screens = new RecordingPermissionScreens();
        var permissionScreen = scene.CreateObject("PermissionScreen");
        // The screen starts inactive, so finding it active after the load proves that the
        // permission-required event opened it.
        permissionScreen.SetActive(false);
        var controller = permissionScreen.AddComponent<PermissionControllerScript>();
        controller.init(screens, locationService);
        weatherManager.locationPermissionRequiredEvent.AddListener(() => permissionScreen.SetActive(true));
        controller.locationPermissionGrantedEvent.AddListener(weatherManager.handleLocationPermissionGrantedEvent);
        var loading = 0;
        weatherManager.weatherLoadingEvent.AddListener(() => loading++);
        var loaded = new List<WeatherEventData>();
        weatherManager.weatherLoadedEvent.AddListener(loaded.Add);
        var failures = 0;
        weatherManager.locationFailedEvent.AddListener(() => failures++);

        weatherManager.loadWeather(new Location { Gps = true }, false);
        Assert.True(permissionScreen.ActiveSelf);
        // No loading event yet: without the permission the load stops at opening the screen.
        Assert.Equal(0, loading);

        controller.handleGrantPermission();
        stage.Step(2);
        Assert.Equal("android.permission.ACCESS_FINE_LOCATION", stage.Permissions.PendingRequest);
        stage.Permissions.Answer(allow: true);
        stage.Step();

        // Granted: the screen closes and the manager loads again, as a retry, starting a fix that takes frames.
        Assert.Equal(["closeScreen"], screens.Calls);
        Assert.Equal(1, loading);
        Assert.Empty(provider.Calls);
        Assert.Equal(LocationServiceStatus.Initializing, stage.Location.Status);
        // These three frames match the three start-up frames of the stage, so the provider is
        // called only once the service is running. The assertions before this step show that it
        // had not been called earlier.
        stage.Step(3);

        var request = Assert.Single(provider.Calls).Request;
        Assert.Equal(("52.52", "13.405", true), (request.Location!.Latitude, request.Location.Longitude, request.Location.Gps));
        Assert.True(request.IsRetry);
        Assert.Equal(3, stage.Count("waiting..."));
        Assert.Equal(LocationServiceStatus.Stopped, stage.Location.Status);

        // Answers the provider's first call, index 0. The requested location had no name, so the
        // name checked in the store below comes with this answer.
        provider.Succeed(0, Forecasts.Valid());
        Assert.Single(loaded);
        Assert.Equal(0, failures);
        var saved = Assert.Single(store.getLocations());
        Assert.Equal(("Berlin", "52.52", "13.405", true, true), (saved.Name, saved.Latitude, saved.Longitude, saved.Gps, saved.Selected));
    }
}
