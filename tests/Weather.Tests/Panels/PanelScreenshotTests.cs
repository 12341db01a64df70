/*
 * Renders panels to PNG files and checks their contents on the way. The forecast tests set the
 * clock of the shared local services, load a response through PanelStage at the same moment, stack
 * the panels and refresh them before saving. The icon test needs no forecast and lays the weather
 * pictures out in two bands. Save picks the output folder, and Hsv turns the background values
 * into colours.
 */
using Runtime.Rendering;
using Runtime.UI;
using Weather.Model;
using Weather.Scenes.Art;
using Weather.Scenes.Panels;
using Weather.View.Formatter;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

/// <summary>
/// The panels filled with real forecasts from the local services, stepped until the sun has arrived and drawn
/// to PNGs (in the test output, or in WEATHER_SCREENSHOT_DIR when set, which is how docs/screenshots is made).
/// </summary>
public class PanelScreenshotTests : IClassFixture<LocalForecastServices>
{
    private readonly LocalForecastServices services;

    public PanelScreenshotTests(LocalForecastServices services) => this.services = services;

    /// <summary>
    /// Each row feeds one run, and its first value becomes the file name, so names must differ or
    /// one picture overwrites another.
    /// </summary>
    public static TheoryData<string, string, string, string, int, int, int, int> Days => new()
    {
        // name, latitude, longitude, UTC moment (the place's weather there), background HSV: hue, saturation, darker, lighter value
        { "panels-rainy-day", "51.507", "-0.128", "2026-10-20T11:00:00", 180, 20, 30, 60 },
        { "panels-clear-night", "30.04", "31.24", "2026-02-03T22:00:00", 210, 100, 30, 60 },
        { "panels-snowy-day", "55.75", "37.62", "2026-01-22T09:00:00", 240, 8, 30, 60 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_day_of_real_weather_fills_the_hourly_precipitation_wind_and_sun_panels(string name, string latitude, string longitude, string moment, int hue, int saturation, int darker, int lighter)
    {
        var now = DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture);
        // The server's clock has to be set before Load, and the stage gets the same moment, so
        // that forecast and panels agree on the time.
        services.UtcNow = now;
        using var stage = new PanelStage(now);
        // The lighter value goes to the top of the gradient and the darker one to the bottom.
        stage.SetBackground(Hsv(hue, saturation, lighter), Hsv(hue, saturation, darker));
        // Load steps the host until the answer arrives and fails the test if it carries an error.
        var response = stage.Load(services.BaseUrl, latitude, longitude);
        var current = response.CurrentConditions!;
        // The heading must come before the panels, because it moves down the position at which the
        // next one is stacked.
        stage.Heading($"{FormatHelper.formatUpperCaseFirstLetter(current.Weather)}  {TemperatureFormatter.formatTemperature(current, stage.Settings)}");

        // The order of these calls is the order of the panels on the screen, top down.
        var hours = stage.Stack(HoursPanelTemplate.Build, p => RectTransform.Of(p.SceneObject));
        var precipitation = stage.Stack(PrecipitationPanelTemplate.Build, p => p.Card);
        var wind = stage.Stack(WindPanelTemplate.Build, p => p.Card);
        var sun = stage.Stack(SunriseSunsetPanelTemplate.Build, p => p.Card);
        var texts = stage.Language.getLanguageTexts();

        var today = HoursHelper.getTodayHoursGraphData(response, stage.Settings)!;
        hours.refreshPresentation(today, stage.Settings, stage.WeatherIcons);
        precipitation.Title.Text = texts.precipitation_key;
        precipitation.Value.Text = PrecipitationFormatter.formatTotalDailyPrecipitationVolume(response.DailyForecast![0], stage.Settings);
        precipitation.Presentation.refreshPresentation(today.HourlyForecast, stage.Settings, stage.PrecipitationIcons);
        wind.Title.Text = texts.wind_key;
        wind.Value.Text = WindFormatter.formatWindSpeed(current.WindKmh, stage.Settings) + " " + WindFormatter.formatWindSpeedUnitAndDirection(current.WindDirection, stage.Settings);
        wind.Value.Color = View.Wind.WindHelper.getWindSpeedBarColor(current.WindKmh);
        // Wind takes the whole forecast as well as today's hours, but shows one item for each of
        // today's, as the count below confirms.
        wind.Presentation.refreshPresentation(response.HourlyForecast, today.HourlyForecast, stage.Settings);
        sun.Title.Text = texts.today_sunrise_sunset_title_key;
        sun.Presentation.refreshPresentation(current, response.SunPhase, stage.Settings);
        // Gives the sun time to finish its travel before the checks and the picture.
        stage.Host.StepSeconds(5f);

        var n = today.HourlyForecast.Count;
        Assert.Equal(n * 50f, hours.hoursScrollPanel!.Width);
        Assert.Equal(n, hours.timeListPanel!.SceneObject.Children.Count);
        // Two vertices for each hour plus four, so 16 hours would give 36.
        Assert.Equal(2 * n + 4, hours.hoursGraphGraphic!.GetMesh().VertexCount);
        Assert.Equal(n, wind.Presentation.windSpeedImageListPanel!.SceneObject.Children.Count);
        Assert.Equal(n, precipitation.Presentation.imageListPanel!.SceneObject.Children.Count);
        // At night there is no daylight to travel through, so a percentage of 0 counts as arrived.
        // The clear-night row is such a case: 22:00 UTC at longitude 31 is about midnight.
        var sunArrived = sun.Presentation.daylightPercentage == 0f || sun.Presentation.angle <= sun.Presentation.maxAngle;
        Assert.True(sunArrived);
        Save(stage, name);
    }

    /// <summary>
    /// A null today means the first row is compared with the language's own text. A null screenshot
    /// means the picture gets a name ending in the language code and stays in the test output.
    /// </summary>
    [Theory]
    [InlineData("en", "Today", "panels-14-days")]
    [InlineData("ar", null, null)]
    [InlineData("th", null, null)]
    [InlineData("ja", null, null)]
    public void Fourteen_days_from_the_local_services_fill_fourteen_rows(string language, string? today, string? screenshot)
    {
        var now = new DateTime(2026, 10, 20, 11, 0, 0);
        // The services are shared by the tests of this class, so each forecast test sets the clock
        // again instead of relying on the last value.
        services.UtcNow = now;
        // Tall enough for all fourteen rows, which scroll on a phone.
        using var stage = new PanelStage(now, new Runtime.Platform.DeviceProfile("list", 412, 1080, 1f, 24, 16), language);
        stage.SetBackground(Hsv(188, 80, 70), Hsv(188, 80, 30));
        var response = stage.Load(services.BaseUrl, "52.52", "13.405");
        stage.Heading("Berlin");
        var days = stage.Stack(DaysPanelTemplate.Build, d => d.daysParentPanel!);

        days.refreshPresentation(response, false, stage.Settings, stage.WeatherIcons, stage.Language);
        stage.Host.StepFrame();

        Assert.Equal(14, days.dayItemInstances.Count);
        // Fourteen rows of 70 units each.
        Assert.Equal(980f, days.daysListPanel!.Height);
        Assert.Equal(today ?? FormatHelper.formatUpperCaseFirstLetter(stage.Language.getLanguageTexts().today_tab_key), days.dayItemInstances[0].dateText!.Text);
        Assert.Equal(View.Days.DayItemScript.getFormattedDate(response.DailyForecast![1]), days.dayItemInstances[1].dateText!.Text);
        // Guards the comparison above, which would also pass if both sides were empty.
        Assert.NotEqual("", days.dayItemInstances[1].dateText!.Text);
        Save(stage, screenshot ?? "panels-14-days-" + language, keep: screenshot != null);
    }

    [Fact]
    public void The_nineteen_icons_by_day_and_night()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0), new Runtime.Platform.DeviceProfile("sheet", 640, 470, 1f, 0, 0));
        // Removes the stage's gradient so that the flat colour below can show.
        stage.Background.Material = null;
        stage.Background.Color = new Color32(20, 28, 40);
        var column = stage.Column;
        Sheet(column, "Day", 0f, Hsv(207, 100, 100), Hsv(207, 100, 50));
        // The night band starts where the 235-unit day band ends, and together they fill the
        // 470-unit height of the profile.
        Sheet(column, "Night", 235f, Hsv(210, 100, 60), Hsv(210, 100, 30));
        stage.Host.StepFrame();
        Save(stage, "weather-icons");
    }

    /// <summary>
    /// Draws one titled band with the pictures in a grid of ten to a row. Two rows fit: the second
    /// ends at 134 + 96 = 230 of 235 units, so more than twenty pictures would run out of the band.
    /// </summary>
    private static void Sheet(RectTransform column, string title, float top, Color32 light, Color32 dark)
    {
        var band = PanelStyle.Row(column, title, top, 235f);
        var image = UiFactory.AddImage(band, Color32.White);
        image.Material = new GradientMaterial(title, light, dark);
        var heading = PanelStyle.Row(band, "Title", 8f, 20f, 12f);
        PanelStyle.Label(heading, 14f, PanelStyle.Text, TextAlignment.MiddleLeft, 500).Text = title;
        for (var i = 0; i < WeatherIconPictures.All.Count; i++)
        {
            var picture = WeatherIconPictures.All[i];
            // Index 13 falls in column 3 of the second row: x = 12 + 3 × 62 = 198 and y = 34 + 100
            // = 134.
            var x = 12f + (i % 10) * 62f;
            var y = 34f + (i / 10) * 100f;
            // The cell is anchored to the band's top left corner, where y grows upwards, hence the
            // minus sign.
            var cell = PanelStyle.Box(band, picture.Name, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(x, -y), new System.Numerics.Vector2(60f, 96f));
            var iconRect = PanelStyle.Row(cell, "Icon", 4f, 56f, 2f, 2f);
            UiFactory.AddImage(iconRect, Color32.White, picture).PreserveAspect = true;
            var label = PanelStyle.Label(PanelStyle.Row(cell, "Name", 62f, 30f), 9f, PanelStyle.SecondaryText, TextAlignment.UpperCenter);
            label.Overflow = TextOverflow.Wrap;
            // Spaces in place of underscores give the wrapping label points to break at.
            label.Text = picture.Name.Replace("_", " ", StringComparison.Ordinal);
        }
    }

    /// <summary>Writes the frame to the test output; those the README shows (<paramref name="keep"/>) to WEATHER_SCREENSHOT_DIR when it is set.</summary>
    private static void Save(PanelStage stage, string name, bool keep = true)
    {
        // An empty variable counts as unset, and a picture that is not kept goes to the test
        // output whatever the variable says.
        var directory = keep && Environment.GetEnvironmentVariable("WEATHER_SCREENSHOT_DIR") is { Length: > 0 } dir
            ? dir
            : Path.Combine(AppContext.BaseDirectory, "screenshots");
        var path = Path.Combine(directory, name + ".png");
        stage.Host.SavePng(path);
        // A size above 1000 bytes shows that a file with some content was written.
        Assert.True(new FileInfo(path).Length > 1000);
    }

    /// <summary>Hue in degrees, saturation and value in percent, as the background colour table gives them.</summary>
    internal static Color32 Hsv(float hue, float saturation, float value)
    {
        var s = saturation / 100f;
        var v = value / 100f;
        // Hue becomes a position on six sectors of 60 degrees, and the remainder brings 360 back
        // to 0. For hue 180, saturation 20 and value 60, h = 3, c = 0.12 and x = 0.12.
        var h = hue / 60f % 6f;
        var c = v * s;
        var x = c * (1 - MathF.Abs(h % 2 - 1));
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        // Adding m lifts the strongest channel to v. In the same example m = 0.48, so red is 0.48
        // × 255 = 122 and green and blue are 0.6 × 255 = 153.
        var m = v - c;
        return new Color32((byte)MathF.Round((r + m) * 255), (byte)MathF.Round((g + m) * 255), (byte)MathF.Round((b + m) * 255));
    }
}
