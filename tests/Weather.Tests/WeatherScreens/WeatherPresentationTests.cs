/*
 * Refreshes a WeatherScreenStage with forecasts from WeatherScreenStage.Forecast and reads the
 * resulting texts, colours and active states straight from the presentation's fields. Variants 1
 * and 3 are reached through their common PagedWeatherPresentationScript, while variant 2 has a
 * presentation of its own, so tests over all three choose the fields by variant. Many tests
 * refresh twice, because a refresh must also undo or reuse what the one before it left. Expected
 * values follow from the constants in Forecast, so a change there has to be carried over here.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.Model;
using Weather.View.Formatter;
using Weather.View.Weather1;
using Weather.View.Weather2;
using Weather.View.Weather3;
using Weather.View.Wind;

namespace Weather.Tests.WeatherScreens;

/// <summary>What each variant's refresh shows of a forecast, against made-up forecasts.</summary>
public sealed class WeatherPresentationTests
{
    public static TheoryData<int> Variants => [1, 2, 3];

    public static TheoryData<int> PagedVariants => [1, 3];

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_alerts_button_shows_with_alerts_tinted_by_the_first_one(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        // The two alerts carry different codes, so the tint tells whether the first or the second
        // one was used.
        stage.Refresh(WeatherScreenStage.Forecast(alerts: [new Alert { Code = "3", Title = "Storm" }, new Alert { Code = "4", Title = "Flood" }]));
        var (button, image) = AlertsOf(stage, variant);
        Assert.True(button.ActiveSelf);
        Assert.Equal(AlertsFormatter.getAlertColor("3"), image.Color);

        // The same screen is refreshed without alerts, which proves that the button is switched
        // off again and not merely hidden from the start.
        stage.Refresh(WeatherScreenStage.Forecast());
        Assert.False(button.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_header_names_the_place_with_the_location_glyph_only_for_the_device_position(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast(), gps: true);
        var (location, gps) = variant == 2
            ? (stage.Get<Weather2PresentationScript>().locationText!, stage.Get<Weather2PresentationScript>().gpsLocationImage!)
            : (stage.Get<PagedWeatherPresentationScript>().locationText!, stage.Get<PagedWeatherPresentationScript>().gpsLocationImage!);
        Assert.Equal("Berlin", location.Text);
        Assert.True(gps.SceneObject.ActiveSelf);
        // Only the gps flag of the request changes, so the glyph must follow the request and not
        // the forecast.
        stage.Refresh(WeatherScreenStage.Forecast(), gps: false);
        Assert.False(gps.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "en", "14 DAYS")]
    [InlineData(1, "de", "14 TAGE")]
    [InlineData(3, "en", "14 DAYS")]
    [InlineData(3, "de", "14 TAGE")]
    public void The_daily_tab_names_fourteen_days(int variant, string language, string expected)
    {
        using var stage = new WeatherScreenStage(variant, language);
        stage.Refresh(WeatherScreenStage.Forecast());
        var tabs = stage.Get<PagedWeatherPresentationScript>().tabsPresentation!;
        Assert.Equal(expected, tabs.daysText!.Text);
        // The today tab is compared with the language's own text, which shows that the whole tab
        // row follows the language and not just the day count.
        Assert.Equal(stage.Language.getLanguageTexts().today_tab_key, tabs.todayText!.Text);
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 29 hides the line and 30 shows it. A missing
    /// chance counts as not shown.
    /// </summary>
    [Theory]
    [InlineData(1, 29, false)]
    [InlineData(1, 30, true)]
    [InlineData(1, null, false)]
    [InlineData(3, 29, false)]
    [InlineData(3, 30, true)]
    public void The_chance_of_rain_line_appears_from_30_percent(int variant, int? chance, bool shown)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast(chanceOfRain: chance));
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        var texts = stage.Language.getLanguageTexts();
        // The line break after the UV label stays even when the chance of rain is hidden, so the
        // expected text then ends in an empty fourth line.
        var expectedLabels = texts.humidity_key + "\n" + texts.settings_pressure_unit_key + "\n" + texts.uv_index_key + "\n" + (shown ? texts.chance_of_rain_key : "");
        Assert.Equal(expectedLabels, presentation.currentDetailsLabelsText!.Text);
        // The text for 30 percent serves as the ending in all cases: it must be there for 30 and
        // must not be there for 29 or a missing chance.
        Assert.Equal(shown, (presentation.currentDetailsValuesText!.Text ?? "").EndsWith(PopFormatter.formatPopOver30(30)!, StringComparison.Ordinal));
        // Tomorrow's line follows tomorrow's own chance.
        Assert.Equal(texts.humidity_key + "\n" + (shown ? texts.chance_of_rain_key : ""), presentation.tomorrowDetailsLabelsText!.Text);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void Variant_2_shows_the_umbrella_line_from_30_percent(int chance, bool shown)
    {
        using var stage = new WeatherScreenStage(2);
        stage.Refresh(WeatherScreenStage.Forecast(chanceOfRain: chance));
        var line = stage.Get<Weather2PresentationScript>().chanceOfRainText!;
        Assert.Equal(shown, line.SceneObject.ActiveSelf);
        // When hidden, the line is emptied as well as deactivated, so no text from an earlier
        // forecast stays in it.
        Assert.Equal(shown ? "☂ " + PopFormatter.formatPopOver30(chance) : "", line.Text);
        // Variant 2 gives the chance its own line, so the details labels must not name it a second
        // time.
        Assert.DoesNotContain(stage.Language.getLanguageTexts().chance_of_rain_key, stage.Get<Weather2PresentationScript>().currentDetailsLabelsText!.Text);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_wind_arrow_turns_clockwise_by_the_degrees_and_stays_unturned_without_them(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        var arrow = variant == 2 ? stage.Get<Weather2PresentationScript>().windDirectionImage! : stage.Get<PagedWeatherPresentationScript>().windDirectionImage!;
        stage.Refresh(WeatherScreenStage.Forecast(windDegrees: 90));
        // A clockwise turn is a negative rotation: 90 degrees of wind gives 360 - 90 = 270.
        Assert.Equal(270f, arrow.RectTransform.LocalRotation);
        // The arrow still stands at 270 from the refresh before, so a missing direction has to
        // reset it to 0 rather than leave it alone.
        stage.Refresh(WeatherScreenStage.Forecast(windDegrees: null));
        Assert.Equal(0f, arrow.RectTransform.LocalRotation);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_wind_card_shows_the_speed_in_its_colour_with_the_unit_and_the_direction(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast());
        var (speed, unit) = variant == 2
            ? (stage.Get<Weather2PresentationScript>().windSpeedText!, stage.Get<Weather2PresentationScript>().windSpeedUnitText!)
            : (stage.Get<PagedWeatherPresentationScript>().windSpeedText!, stage.Get<PagedWeatherPresentationScript>().windSpeedUnitText!);
        // Forecast sets 12 km/h and direction E; the number stands in one text, and the unit and
        // direction share the other.
        Assert.Equal(("12", "km/h E"), (speed.Text, unit.Text));
        Assert.Equal(WindHelper.getWindSpeedBarColor(12), speed.Color);
    }

    [Theory]
    [MemberData(nameof(PagedVariants))]
    public void Without_a_tomorrow_its_texts_are_missing_values_and_its_conditions_empty(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        // The forecast says "light rain" in lower case, so the presentation capitalises the first
        // letter.
        Assert.Equal("Light rain", presentation.tomorrowWeatherConditionsText!.Text);

        // A single day leaves only today in the daily list, so there is no entry at index 1 for
        // tomorrow. The texts filled by the first refresh must be replaced, not kept.
        stage.Refresh(WeatherScreenStage.Forecast(days: 1));
        Assert.Equal("", presentation.tomorrowWeatherConditionsText.Text);
        Assert.Contains(FormatHelper.INVALID_VALUE, presentation.tomorrowDayNightText!.Text);
        Assert.Equal(DateTimeFormatter.formatTomorrowDate(null), presentation.tomorrowTimeText!.Text);
        Assert.StartsWith(FormatHelper.INVALID_VALUE, presentation.tomorrowDetailsValuesText!.Text);
    }

    [Theory]
    [MemberData(nameof(PagedVariants))]
    public void The_today_texts_follow_the_forecast_and_the_language(int variant)
    {
        using var stage = new WeatherScreenStage(variant, "de");
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        var texts = stage.Language.getLanguageTexts();
        Assert.Equal("3°", presentation.temperatureText!.Text);
        // The conditions come from the forecast and stay as it gives them, even in German; only
        // the labels around the values come from the language texts.
        Assert.Equal("Partly cloudy", presentation.currentConditionsText!.Text);
        // Highs are 5 + i for day i and lows are -1 throughout, so today reads -1 and 5, and
        // tomorrow, checked next, -1 and 6.
        Assert.Equal($"{texts.feels_like_key} -1°\n{texts.night_key} -1°↓ {texts.day_key} 5°↑", presentation.feelsLikeText!.Text);
        Assert.Equal($"{texts.night_key} -1°↓ {texts.day_key} 6°↑", presentation.tomorrowDayNightText!.Text);
        Assert.Equal(texts.precipitation_daily_volume_key + " 1.5 mm", presentation.todayPrecipitationVolumeText!.Text);
        Assert.Equal("wetteronline.de", presentation.weatherProviderAttributionText!.Text);
    }

    [Theory]
    [MemberData(nameof(PagedVariants))]
    public void The_panels_are_made_once_and_refilled(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        // The panels are remembered after the first refresh so that the second can be shown to
        // fill the same instances.
        var (hours, precipitation, wind) = (presentation.todayHoursPresentationScript, presentation.tomorrowPrecipitationPresentationScript, presentation.todayWindPresentationScript);
        Assert.NotNull(hours);
        Assert.NotNull(precipitation);
        Assert.NotNull(wind);
        Assert.NotSame(hours, presentation.tomorrowHoursPresentationScript);
        stage.Refresh(WeatherScreenStage.Forecast());
        Assert.Same(hours, presentation.todayHoursPresentationScript);
        Assert.Same(precipitation, presentation.tomorrowPrecipitationPresentationScript);
        Assert.Same(wind, presentation.todayWindPresentationScript);
        // One child under the placeholder and 14 day rows, not 28, show that the second refresh
        // added nothing beside the existing objects.
        Assert.Single(presentation.todayHoursPlaceholder!.SceneObject.Children);
        Assert.Equal(14, presentation.daysPresentation!.dayItemInstances.Count);
    }

    [Fact]
    public void Variant_3_puts_both_hourly_panels_on_translucent_black_and_masks_with_its_own_rectangles()
    {
        using var stage = new WeatherScreenStage(3);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<Weather3PresentationScript>();
        // The last value is the alpha: 50 of 255 lets about four fifths of the background through.
        Assert.Equal(new Color32(0, 0, 0, 50), Weather3PresentationScript.BACK_PANEL_COLOR);
        foreach (var hours in new[] { presentation.todayHoursPresentationScript!, presentation.tomorrowHoursPresentationScript! })
        {
            Assert.Equal(Weather3PresentationScript.BACK_PANEL_COLOR, hours.timeListPanel!.SceneObject.GetComponent<Image>()!.Color);
            Assert.Equal(Weather3PresentationScript.BACK_PANEL_COLOR, hours.iconsListPanel!.SceneObject.GetComponent<Image>()!.Color);
        }
        Assert.NotNull(presentation.getTodayMaskPanel());
        // Variant 3 keeps its mask rectangles apart from the animation panels, whereas variant 1
        // returns the same panel for both.
        Assert.NotSame(presentation.getTodayMaskPanel(), presentation.getCurrentAnimationPanel());
        Assert.NotSame(presentation.getTomorrowMaskPanel(), presentation.getTomorrowAnimationPanel());
        Assert.NotNull(presentation.getHeaderMaskPanel());
    }

    [Fact]
    public void Variant_1_masks_with_its_header_and_animation_panels()
    {
        // No refresh is needed, because these panels are already set when the screen is made from
        // its template.
        using var stage = new WeatherScreenStage(1);
        var presentation = stage.Get<Weather1PresentationScript>();
        Assert.Same(presentation.headerPanel, presentation.getHeaderMaskPanel());
        Assert.Same(presentation.todayAnimationPanel, presentation.getTodayMaskPanel());
        Assert.Same(presentation.tomorrowAnimationPanel, presentation.getTomorrowMaskPanel());
        Assert.Same(presentation.todayAnimationPanel, presentation.getCurrentAnimationPanel());
    }

    [Theory]
    [MemberData(nameof(PagedVariants))]
    public void A_refresh_glides_back_to_today_from_another_page(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        presentation.setSelectedTab(2);
        // The page change is animated, so a second of frames has to pass before the page index and
        // the tab colour are read.
        stage.Host.StepSeconds(1f);
        Assert.Equal(2, presentation.snapPanelsScrollControl!.CurrentPageIndex);
        Assert.Equal(TabsColour(presentation, 2), Color32.White);

        stage.Refresh(WeatherScreenStage.Forecast());
        stage.Host.StepSeconds(1f);
        Assert.Equal(0, presentation.snapPanelsScrollControl.CurrentPageIndex);
        // The index alone could change before the glide ends; the first panel's position shows
        // that the page has really arrived.
        Assert.Equal(0f, presentation.snapPanelsScrollControl.PagePanels[0].LocalPosition.X, 0.01f);
    }

    [Theory]
    [MemberData(nameof(PagedVariants))]
    public void A_tap_on_a_tab_selects_it(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<PagedWeatherPresentationScript>();
        var tab = presentation.tabsPresentation!.tomorrowText!.RectTransform;
        var corners = tab.GetWorldCorners();
        var camera = Camera.FindMain(stage.Host.Scene)!;
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the tab. The
        // camera turns that world point into the screen point that Tap takes.
        var point = camera.WorldToScreenPoint(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        stage.Host.Tap(point.X, point.Y);
        stage.Host.StepSeconds(1f);
        Assert.Equal(1, presentation.snapPanelsScrollControl!.CurrentPageIndex);
        Assert.Equal(Color32.White, presentation.tabsPresentation.tomorrowText.Color);
    }

    /// <summary>
    /// Gives the text colour of a tab by page index, with every index other than 0 and 1 read as
    /// the days tab; the selected tab is white.
    /// </summary>
    private static Color32 TabsColour(PagedWeatherPresentationScript presentation, int tab) => tab switch
    {
        0 => presentation.tabsPresentation!.todayText!.Color,
        1 => presentation.tabsPresentation!.tomorrowText!.Color,
        _ => presentation.tabsPresentation!.daysText!.Color,
    };

    /// <summary>
    /// Picks the alerts button and its image from the presentation type that the variant uses.
    /// </summary>
    private static (Runtime.Scene.SceneObject Button, Image Image) AlertsOf(WeatherScreenStage stage, int variant) => variant == 2
        ? (stage.Get<Weather2PresentationScript>().alertsButton!, stage.Get<Weather2PresentationScript>().alertsImage!)
        : (stage.Get<PagedWeatherPresentationScript>().alertsButton!, stage.Get<PagedWeatherPresentationScript>().alertsImage!);
}
