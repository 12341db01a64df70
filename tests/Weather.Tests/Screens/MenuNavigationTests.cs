/*
 * Drives the started application through two visits to the menu and checks when a changed unit
 * reaches the temperature text on the weather screen. The first visit switches the temperature row
 * and leaves by Escape; the second changes nothing and leaves by the back button. The second visit
 * relies on the unit switched in the first, so the two cannot be reordered or split apart.
 */
using Runtime.Input;
using Weather.Tests.Startup;
using Weather.View.Weather1;
using Weather.View.Formatter;

namespace Weather.Tests.Screens;

/// <summary>The menu in the real scene: opened from the weather screen's button, left by the back key or its back button.</summary>
public sealed class MenuNavigationTests
{
    [Fact]
    public async Task The_back_key_returns_to_the_old_units_and_the_back_button_shows_the_new_ones_at_once()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == "Weather Screen"), string.Join("\n", app.Log.Lines));
        app.Host.StepFrames(30);
        var weather = scene.ScreensManager.weatherUi!;
        var temperature = weather.GetComponent<PagedWeatherPresentationScript>()!.temperatureText!;
        var conditions = app.Loaded[^1].weatherResponse.CurrentConditions!;
        var celsius = TemperatureFormatter.formatTemperature(conditions.TemperatureC);
        var fahrenheit = TemperatureFormatter.formatTemperature(conditions.TemperatureF);
        // Guards the checks below: at a reading such as -40, where both scales agree, an old text
        // could not be told from a new one.
        Assert.NotEqual(celsius, fahrenheit);
        Assert.Equal(celsius, temperature.Text);

        ScreenPointer.Tap(app.Host, weather.Find("Safe Area/Header/Menu Button")!);
        app.Host.StepFrames(30);
        Assert.Equal("Menu Screen", scene.Current());
        var menu = scene.ScreensManager.menuUi!;
        ScreenPointer.Tap(app.Host, menu.Find("Safe Area/Column/List/Content/Units/Temperature Row")!);
        app.Host.PressKey(Key.Escape);
        app.Host.StepFrames(30);
        Assert.Equal("Weather Screen", scene.Current());
        Assert.Equal(celsius, temperature.Text);

        ScreenPointer.Tap(app.Host, weather.Find("Safe Area/Header/Menu Button")!);
        app.Host.StepFrames(30);
        ScreenPointer.Tap(app.Host, menu.Find("Safe Area/Column/Header/Back Button")!);
        app.Host.StepFrames(30);
        Assert.Equal("Weather Screen", scene.Current());
        // No row was tapped on this second visit, so the new text comes from the unit chosen
        // earlier.
        Assert.Equal(fahrenheit, temperature.Text);
    }
}
