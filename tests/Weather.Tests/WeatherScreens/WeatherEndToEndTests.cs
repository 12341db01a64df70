/*
 * Drives a full WeatherAppStage through real input and compares the texts on screen with the
 * formatters' output for the response that was loaded. Each test starts a stage, waits for the
 * weather screen and then swipes, drags, scrolls, taps or presses F5, letting the screen settle
 * before it reads positions or texts. The menu trip and the F5 reload are shared helpers that act
 * on the stage passed in, and both expect the weather screen to be open when they are called.
 */
using Runtime.Input;
using Runtime.UI;
using Weather.App;
using Weather.Model;
using Weather.View.Controls;
using Weather.View.Formatter;
using Weather.View.Weather1;
using Weather.View.Weather2;

namespace Weather.Tests.WeatherScreens;

/// <summary>
/// Each variant as a user meets it on the local services: start, load, page through with the finger (or the
/// wheel), open the menu, switch to Fahrenheit there and come back with its back button, reload with F5;
/// the texts shown are checked.
/// </summary>
public sealed class WeatherEndToEndTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task Paged_variant_from_start_to_the_daily_list_and_back_in_fahrenheit(int variant)
    {
        await using var stage = await WeatherAppStage.StartAsync(variant);
        stage.WaitForWeather();
        var presentation = stage.Find<PagedWeatherPresentationScript>();
        // The response is kept from before the menu trip, so the Fahrenheit texts checked later
        // must show the values of this same load.
        var response = stage.Screens.weatherResponse!;
        Assert.Equal("Berlin", presentation.locationText!.Text);
        Assert.Equal(TemperatureFormatter.formatTemperature(response.CurrentConditions, new Settings()), presentation.temperatureText!.Text);
        Assert.Equal(0, presentation.snapPanelsScrollControl!.CurrentPageIndex);

        stage.SwipeToNextPage();
        Assert.Equal(1, presentation.snapPanelsScrollControl.CurrentPageIndex);
        // Index 0 of the daily forecast is today, so tomorrow's heading comes from index 1.
        Assert.Equal(DateTimeFormatter.formatTomorrowDate(response.DailyForecast![1]), presentation.tomorrowTimeText!.Text);
        Assert.Equal(Color32White, presentation.tabsPresentation!.tomorrowText!.Color);

        stage.SwipeToNextPage();
        Assert.Equal(2, presentation.snapPanelsScrollControl.CurrentPageIndex);
        var rows = presentation.daysPresentation!.dayItemInstances;
        Assert.Equal(response.DailyForecast.Count, rows.Count);
        var list = presentation.daysScrollControl!.contentPanel!;
        // The finger goes from 25% to 65% of the height, and the list must follow by more than 100
        // units.
        stage.DragUp(0.4f);
        Assert.True(list.LocalPosition.Y > 100f, $"the daily list did not scroll ({list.LocalPosition.Y})");

        OpenMenuSwitchToFahrenheitAndComeBack(stage);
        // Coming back from the menu refreshes the screen, which returns it to the first page and,
        // as checked below, puts the daily list back at its top.
        Assert.Equal(0, presentation.snapPanelsScrollControl.CurrentPageIndex);
        Assert.Equal(FormatHelper.roundFlotToNearestInteger(response.CurrentConditions!.TemperatureF!.Value) + "°", presentation.temperatureText.Text);
        Assert.Equal("Berlin · " + FormatHelper.roundFlotToNearestInteger(response.CurrentConditions.TemperatureF.Value) + " °F", stage.Host.Platform.Application.WindowTitle);
        Assert.Equal(0f, list.LocalPosition.Y, 0.01f);

        ReloadWithF5(stage);
    }

    [Fact]
    public async Task Variant_2_from_start_down_to_the_daily_list_and_back_in_fahrenheit()
    {
        await using var stage = await WeatherAppStage.StartAsync(2);
        stage.WaitForWeather();
        var presentation = stage.Find<Weather2PresentationScript>();
        var response = stage.Screens.weatherResponse!;
        Assert.Equal("Berlin", presentation.locationText!.Text);
        var first = presentation.weatherVerticalPagesScrollControl!.PagePanels[0];

        // The wheel scrolls the page down to the daily list; a drag scrolls it further.
        var (w, h) = (stage.Host.Width, stage.Host.Height);
        // One frame is stepped per notch, so the eight wheel events are handled one after another
        // rather than piled into a single frame.
        for (var notch = 0; notch < 8; notch++)
        {
            stage.Host.Scroll(w / 2f, h / 2f, 0, -1);
            stage.Host.StepFrame();
        }
        Assert.True(first.LocalPosition.Y > 300f, $"the page did not scroll ({first.LocalPosition.Y})");
        // The position after the wheel is the baseline: the drag has to add to it, not start again
        // from the top.
        var scrolled = first.LocalPosition.Y;
        stage.DragUp(0.3f);
        Assert.True(first.LocalPosition.Y > scrolled);
        Assert.Equal(5, presentation.daysPresentation!.dayItemInstances.Count);

        // The list starts with 5 rows; the tap extends it to 10 and stores the choice in the
        // settings, which is why the 10 rows survive the menu trip below.
        stage.Tap(presentation.collapseButton10DaysText!.RectTransform);
        Assert.Equal(10, presentation.daysPresentation.dayItemInstances.Count);
        Assert.True(stage.Screens.settingsStoreManager!.getSettings().daysExpanded);

        OpenMenuSwitchToFahrenheitAndComeBack(stage);
        Assert.Equal(FormatHelper.roundFlotToNearestInteger(response.CurrentConditions!.TemperatureF!.Value) + "°", presentation.temperatureText!.Text);
        Assert.Equal(0f, first.LocalPosition.Y, 0.01f);
        Assert.Equal(10, presentation.daysPresentation.dayItemInstances.Count);

        ReloadWithF5(stage);
    }

    [Fact]
    public async Task F5_on_the_error_screen_retries_once()
    {
        await using var stage = await WeatherAppStage.StartAsync(1);
        stage.WaitForWeather();
        stage.Screens.openErrorUi(View.Screens.ErrorReason.WeatherFailed);
        stage.Settle();
        // One number counts two events: each load started adds 1 and each load finished adds 100.
        // One retry gives 101, while a second start would give 102 and a second full load 202.
        var loads = 0;
        stage.Scene.WeatherManager.weatherLoadingEvent.AddListener(() => loads++);
        stage.Scene.WeatherManager.weatherLoadedEvent.AddListener(_ => loads += 100);
        stage.Host.PressKey(Key.F5);
        Assert.True(stage.Host.StepUntil(() => loads >= 100, 3000, realDelayMilliseconds: 5), "F5 did not retry");
        // The extra time lets an unwanted second load show up in the count before it is checked.
        stage.Settle();
        Assert.Equal(101, loads);
        // ReloadWithF5 finds this line after F5 on the weather screen; its absence here shows that
        // the key took the error screen's own path.
        Assert.DoesNotContain(stage.Log.Lines, line => line.Contains("Reload requested", StringComparison.Ordinal));
    }

    private static readonly Runtime.Rendering.Color32 Color32White = Runtime.Rendering.Color32.White;

    /// <summary>The menu button, the temperature row (Celsius to Fahrenheit), then the menu's back button.</summary>
    private static void OpenMenuSwitchToFahrenheitAndComeBack(WeatherAppStage stage)
    {
        // The buttons are found by their path in the scene tree, so renaming or moving an object
        // in the templates breaks this helper.
        Screens.ScreenPointer.Tap(stage.Host, stage.WeatherUi.Find("Safe Area/Header/Menu Button")!);
        stage.Settle();
        Assert.Equal("Menu Screen", stage.Screens.screenOpener?.currentlyOpen?.Name);
        Assert.Contains(stage.Analytics.Events, e => e.Name == AnalyticsManager.WINDOW_OPEN_MENU_EVENT);
        var menu = stage.Screens.menuUi!;
        Screens.ScreenPointer.Tap(stage.Host, menu.Find("Safe Area/Column/List/Content/Units/Temperature Row")!);
        stage.Host.StepFrames(2);
        Assert.Equal(TemperatureUnit.Fahrenheit, stage.Screens.settingsStoreManager!.getSettings().TemperatureUnit);
        Screens.ScreenPointer.Tap(stage.Host, menu.Find("Safe Area/Column/Header/Back Button")!);
        stage.Settle();
        Assert.Equal("Weather Screen", stage.Screens.screenOpener?.currentlyOpen?.Name);
    }

    private static void ReloadWithF5(WeatherAppStage stage)
    {
        var loads = 0;
        // The listener is added before the key press so that a quick answer can't be missed.
        stage.Scene.WeatherManager.weatherLoadedEvent.AddListener(_ => loads++);
        stage.Host.PressKey(Key.F5);
        Assert.True(stage.Host.StepUntil(() => loads > 0, 3000, realDelayMilliseconds: 5), "F5 did not reload");
        Assert.Contains(stage.Log.Lines, line => line.Contains("Reload requested", StringComparison.Ordinal));
    }
}
