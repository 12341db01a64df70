/*
 * Exercises the menu on a ScreensStage: the weather is loaded, the menu opened and settled, then
 * rows are found by object name and tapped at their centre. Results are read from the presentation
 * script's texts, the preference store, the recorded analytics events and the recording link
 * opener. Two tests build the stage themselves, one because it follows the weather screen's text
 * from before the menu opens, the other because it needs the small phone profile.
 */
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Screens.Menu;

namespace Weather.Tests.Screens;

/// <summary>The menu on the scene's own template: each row tapped through the real pointer routing.</summary>
public sealed class MenuScreenTests
{
    [Fact]
    public void Five_presses_on_the_wind_row_cycle_through_the_units_and_store_each_at_once()
    {
        using var stage = OpenMenu();
        var shown = new List<string>();
        // The cycle holds four units, so the fifth press wraps round to the text of the first. As
        // the first press gives m/s, the menu must have started on km/h, the entry before it in
        // the cycle.
        for (var i = 0; i < 5; i++)
        {
            Tap(stage, "Wind Row");
            shown.Add(Presentation(stage).windUnitValueText!.Text!);
        }

        Assert.Equal(["m/s", "mph", "knots", "km/h", "m/s"], shown);
        Assert.Equal("MetersPerSecond", stage.Preferences.GetString("wind_unit", ""));
        // Tapping the temperature row records this event; cycling the wind unit must not.
        Assert.DoesNotContain(stage.Analytics.Events, e => e.Name == "Button Click Unit");
    }

    [Fact]
    public void The_temperature_row_switches_to_fahrenheit_and_reports_the_new_unit()
    {
        using var stage = OpenMenu();
        Assert.Equal("°C", Presentation(stage).temperatureUnitValueText!.Text);

        Tap(stage, "Temperature Row");

        Assert.Equal("°F", Presentation(stage).temperatureUnitValueText!.Text);
        Assert.Equal("Fahrenheit", stage.Preferences.GetString("temperature_unit", ""));
        // Assert.Single also fails on a duplicate, so one tap must record the event exactly once.
        var click = Assert.Single(stage.Analytics.Events, e => e.Name == "Button Click Unit");
        Assert.Equal([new("unit", (object)"Fahrenheit")], click.Values!);
    }

    /// <summary>
    /// Three taps give three texts. Precipitation has two units, so its third text repeats the
    /// first (in, mm, in), and the time format does the same. The stored string is separate from
    /// the shown one: the third precipitation tap shows "in" but stores "inches".
    /// </summary>
    [Theory]
    [InlineData("Pressure Row", "inHg", "mmHg", "mBar", "pressure_unit", "mBar")]
    [InlineData("Precipitation Row", "in", "mm", "in", "precipitation_unit", "inches")]
    [InlineData("Time Format Row", "24h", "12h", "24h", "time_format", "TwentyFrourHour")]
    public void The_other_rows_cycle_and_store_their_setting(string row, string first, string second, string third, string key, string stored)
    {
        using var stage = OpenMenu();
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Tap(stage, row);
            var presentation = Presentation(stage);
            // The default arm serves the Time Format Row. A row added to the data needs its own
            // arm, or the time format's text would be read for it.
            var value = row switch
            {
                "Pressure Row" => presentation.pressureUnitValueText,
                "Precipitation Row" => presentation.precipitationUnitValueText,
                _ => presentation.timeFormatValueText,
            };
            shown.Add(value!.Text!);
        }

        Assert.Equal([first, second, third], shown);
        Assert.Equal(stored, stage.Preferences.GetString(key, ""));
    }

    /// <summary>
    /// The Like Row and the Facebook Button open the same address; the flag tells them apart, since
    /// the share event is expected from the first and not from the second.
    /// </summary>
    [Theory]
    [InlineData("Like Row", "https://www.facebook.com/weather.example", true)]
    [InlineData("Facebook Button", "https://www.facebook.com/weather.example", false)]
    [InlineData("Instagram Button", "https://www.instagram.com/weather.example", false)]
    [InlineData("Privacy Policy Row", "https://weather.example.com/privacy", false)]
    [InlineData("Terms Of Use Row", "https://weather.example.com/terms", false)]
    public void Link_rows_open_their_page_through_the_link_opener(string row, string url, bool sharesEvent)
    {
        using var stage = OpenMenu();

        Tap(stage, row);

        // Comparing the whole list also proves that a single tap opened the page once and opened
        // nothing else.
        Assert.Equal([url], ((RecordingLinkOpener)stage.Host.Platform.Links).Opened);
        Assert.Equal(sharesEvent, stage.Analytics.Events.Any(e => e.Name == "Button Click Share"));
    }

    [Fact]
    public void The_page_link_opens_the_web_page_since_the_desktop_has_no_social_app_and_says_so_once()
    {
        using var stage = OpenMenu();
        // Counted after the menu has opened, so that Skip leaves just the lines logged by the tap.
        var lines = stage.Log.Lines.Count;

        Tap(stage, "Like Row");

        Assert.Single(stage.Log.Lines.Skip(lines), l => l.Contains("com.facebook.katana", StringComparison.Ordinal));
        Assert.Equal("https://play.google.com/store/apps/details?id=" + stage.Host.Platform.Application.Identifier, Controller(stage).getShareLink());
        Assert.Equal("fb://page/100000000000000", Controller(stage).FACEBOOK_APP_URL);
    }

    [Fact]
    public void Share_does_nothing()
    {
        using var stage = OpenMenu();

        Tap(stage, "Share Row");

        Assert.Empty(((RecordingLinkOpener)stage.Host.Platform.Links).Opened);
        Assert.Empty(stage.Analytics.Events);
    }

    [Fact]
    public void The_back_button_shows_changed_units_at_once_the_back_key_only_returns()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather();
        stage.Settle();
        // The same text object is read again after each return, so the test sees whether the kept
        // screen was refreshed in place.
        var temperature = stage.Screens.weatherUi!.GetComponent<View.Weather1.PagedWeatherPresentationScript>()!.temperatureText!;
        Assert.Equal("21°", temperature.Text);

        // The back key's way back: the weather screen is current again with what it showed.
        stage.Screens.openMenuUi();
        stage.Settle();
        Tap(stage, "Temperature Row");
        stage.Screens.goBack();
        stage.Settle();
        Assert.Equal("Weather Screen", stage.Screens.screenOpener!.getCurrentlyOpenScreen()!.Name);
        Assert.Equal("21°", temperature.Text);

        stage.Screens.openMenuUi();
        stage.Settle();
        // The unit chosen on the first visit was kept although the weather text did not show it.
        // No row is tapped this time, so the refresh below is due to the back button.
        Assert.Equal("°F", Presentation(stage).temperatureUnitValueText!.Text);
        Tap(stage, "Back Button");
        stage.Settle();
        Assert.Equal("Weather Screen", stage.Screens.screenOpener.getCurrentlyOpenScreen()!.Name);
        // The value agrees with the 21° above: 21 × 1.8 + 32 = 69.8, rounded to 70.
        Assert.Equal("70°", temperature.Text);
    }

    [Fact]
    public void Up_and_down_highlight_the_rows_in_reading_order_scrolling_them_into_view_and_enter_presses_one()
    {
        using var stage = new ScreensStage("en", Runtime.Platform.DeviceProfile.SmallPhone);
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openMenuUi();
        stage.Settle();
        var keys = stage.Screens.menuUi!.GetComponent<Weather.View.Screens.KeyboardRowsScript>()!;
        Assert.Equal(
            ["Temperature Row", "Wind Row", "Pressure Row", "Precipitation Row", "Time Format Row", "Like Row", "Share Row", "Facebook Button", "Instagram Button", "Privacy Policy Row", "Terms Of Use Row"],
            keys.rows.Select(r => r.SceneObject.Name).ToArray());

        // Nothing is highlighted at first, so the first Down reaches row 0 and the second row 1,
        // the Wind Row; Enter then moves it from km/h to m/s.
        Press(stage, Runtime.Input.Key.Down);
        Press(stage, Runtime.Input.Key.Down);
        Press(stage, Runtime.Input.Key.Enter);
        Assert.Equal("m/s", Presentation(stage).windUnitValueText!.Text);
        Assert.Equal(new Runtime.Rendering.Color32(255, 255, 255, 40), keys.rows[1].normalColor);

        // Twelve presses from row 1 would lead to 13, but the index stops at 10, the last of the
        // eleven rows, and does not wrap.
        for (var i = 0; i < 12; i++)
        {
            Press(stage, Runtime.Input.Key.Down);
        }
        Assert.Equal(10, keys.HighlightedIndex);
        var content = keys.scrollPanel!.contentPanel!;
        var viewport = RectTransform.Of(keys.scrollPanel.SceneObject);
        // A precondition for the offset check: if the content fitted the viewport, there would be
        // nothing to scroll.
        Assert.True(content.Height > viewport.Height);
        // Just far enough that the last row, 16 dp above the content's end, is wholly in view.
        Assert.Equal(content.Height - 16 - viewport.Height, content.LocalPosition.Y, 2);
        Press(stage, Runtime.Input.Key.Enter);
        Assert.Equal(["https://weather.example.com/terms"], ((RecordingLinkOpener)stage.Host.Platform.Links).Opened);

        // Ten presses are exactly the steps from row 10 back to row 0, which must also return the
        // content to its starting offset.
        for (var i = 0; i < 10; i++)
        {
            Press(stage, Runtime.Input.Key.Up);
        }
        Assert.Equal(0, keys.HighlightedIndex);
        Assert.Equal(0f, content.LocalPosition.Y, 2);
    }

    /// <summary>
    /// A frame is stepped after the key so that each press is handled before the next one arrives.
    /// </summary>
    private static void Press(ScreensStage stage, Runtime.Input.Key key)
    {
        stage.Host.PressKey(key);
        stage.Host.StepFrame();
    }

    /// <summary>
    /// The caller owns the returned stage and has to dispose it.
    /// </summary>
    private static ScreensStage OpenMenu()
    {
        var stage = new ScreensStage();
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openMenuUi();
        stage.Settle();
        return stage;
    }

    private static MenuPresentationScript Presentation(ScreensStage stage) => stage.Screens.menuUi!.GetComponent<MenuPresentationScript>()!;

    private static MenuControllerScript Controller(ScreensStage stage) => stage.Screens.menuUi!.GetComponent<MenuControllerScript>()!;

    private static void Tap(ScreensStage stage, string name)
    {
        // Single throws when no object, or more than one, bears the name under the menu, so a
        // tapped name must stay unique in the template.
        var target = stage.Screens.menuUi!.GetComponentsInChildren<RectTransform>().Single(r => r.SceneObject.Name == name).SceneObject;
        ScreenPointer.Tap(stage.Host, target);
        stage.Host.StepFrame();
    }
}
