/*
 * Starts a fresh app stage for each variant and language or device profile, waits for the weather,
 * then drives the page by drags, taps or tab changes and adds the rendered frames to a contact
 * sheet. Every test also runs the shared label check before it saves, so a text that doesn't fit
 * fails the test and leaves that run's sheet unsaved. The check reads the live UI, so it has to
 * run before the stage is disposed at the end of its scope.
 */
using Runtime.UI;
using Weather.Tests.Doubles;
using Weather.View.Weather1;
using Weather.View.Weather2;

namespace Weather.Tests.WeatherScreens;

/// <summary>
/// Each variant's weather screen on the local services, in English, German and Arabic: today, tomorrow and
/// the daily page (variant 2: the top, the list collapsed and expanded), as contact sheets for the docs.
/// No text on a shown page may spill out of its box. With WEATHER_SCREENSHOT_DIR set the sheets are also
/// written there (which is how docs/screenshots is made).
/// </summary>
public sealed class WeatherScreenshotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task Every_page_in_three_languages(int variant)
    {
        var sheet = new ContactSheet(3, 274, 609);
        // Each language adds three frames whichever branch runs, so a finished sheet holds nine.
        foreach (var language in new[] { "en", "de", "ar" })
        {
            await using var stage = await WeatherAppStage.StartAsync(variant, language);
            stage.WaitForWeather();
            stage.Settle(1f);
            sheet.Add(stage.Frame(), $"{language} {(variant == 2 ? "top" : "today")}");
            // Variant 2 has its own presentation type and is moved by dragging and tapping;
            // variants 1 and 3 share the paged one and change tabs.
            if (variant == 2)
            {
                var presentation = stage.Find<Weather2PresentationScript>();
                stage.DragUp(0.6f);
                sheet.Add(stage.Frame(), $"{language} 5 days");
                stage.Tap(presentation.collapseButton5DaysText!.RectTransform);
                stage.Settle();
                sheet.Add(stage.Frame(), $"{language} 10 days");
            }
            else
            {
                var presentation = stage.Find<PagedWeatherPresentationScript>();
                // Sets the tab directly instead of tapping it: the page opens on today, 1 is
                // tomorrow and 2 the 14 days.
                presentation.setSelectedTab(1);
                stage.Settle();
                sheet.Add(stage.Frame(), $"{language} tomorrow");
                presentation.setSelectedTab(2);
                stage.Settle();
                sheet.Add(stage.Frame(), $"{language} 14 days");
            }
            AssertTextsFit(stage);
        }
        var path = sheet.Save($"weather-variant-{variant}.png");
        // An unset or empty variable fails the length pattern, so nothing is copied.
        if (Environment.GetEnvironmentVariable("WEATHER_SCREENSHOT_DIR") is { Length: > 0 } folder)
        {
            // The folder must already exist, as File.Copy doesn't create it; sheets from an
            // earlier run are replaced.
            File.Copy(path, Path.Combine(folder, Path.GetFileName(path)), overwrite: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task The_ends_of_the_pages(int variant)
    {
        var sheet = new ContactSheet(3, 274, 609);
        foreach (var language in new[] { "en", "ar" })
        {
            await using var stage = await WeatherAppStage.StartAsync(variant, language);
            stage.WaitForWeather();
            // Variant 2 gives one frame per language, the others two: page 0 as opened, page 1
            // after switching to tab 1.
            for (var page = 0; page < (variant == 2 ? 1 : 2); page++)
            {
                if (page == 1)
                {
                    stage.Find<PagedWeatherPresentationScript>().setSelectedTab(1);
                    stage.Settle();
                }
                for (var drag = 0; drag < 4; drag++)
                {
                    stage.DragUp(0.7f);
                }
                stage.Settle(3f);
                sheet.Add(stage.Frame(), $"{language} {(page == 0 ? "today" : "tomorrow")} end");
            }
            AssertTextsFit(stage);
        }
        sheet.Save($"weather-variant-{variant}-ends.png");
    }

    [Theory]
    [InlineData(1, "small")]
    [InlineData(1, "notch")]
    [InlineData(1, "tablet")]
    [InlineData(2, "small")]
    [InlineData(2, "notch")]
    [InlineData(3, "small")]
    [InlineData(3, "tablet")]
    public async Task Every_device_profile(int variant, string profile)
    {
        // The with expression changes a copy, so the profile that was found keeps its own density.
        var device = Runtime.Platform.DeviceProfile.Find(profile)! with { Density = 1f };
        await using var stage = await WeatherAppStage.StartAsync(variant, "en", device);
        stage.WaitForWeather();
        AssertTextsFit(stage);
        var sheet = new ContactSheet(1, device.WidthDp, device.HeightDp);
        sheet.Add(stage.Frame(), profile);
        sheet.Save($"weather-variant-{variant}-{profile}.png");
    }

    private static void AssertTextsFit(WeatherAppStage stage)
    {
        foreach (var label in stage.WeatherUi.GetComponentsInChildren<Label>())
        {
            // Only non-empty labels that wrap are measured; other overflow modes are skipped.
            if (string.IsNullOrEmpty(label.Text) || label.Overflow != TextOverflow.Wrap)
            {
                continue;
            }
            // Half a dp of tolerance: in a box 40 high, a text needing 40.4 passes and one needing
            // 40.6 fails.
            Assert.True(label.PreferredHeight <= label.RectTransform.Rect.Height + 0.5f, $"'{label.Text}' needs {label.PreferredHeight} of {label.RectTransform.Rect.Height} dp in {label.SceneObject.Name}");
        }
    }
}
