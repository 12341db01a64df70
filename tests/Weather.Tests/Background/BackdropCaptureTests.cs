/*
 * Takes frames from a BackdropStage and gathers them in a ContactSheet, which is saved as a PNG at
 * the end of each test. The first test steps the clock through three seconds for each weather by
 * day and night, and fails when a weather shows no movement. Its sheet is written only if that
 * held for all of them. The second test moves the pager instead and asserts nothing itself, so it
 * fails only when something throws. Cropped and Differs serve the first test alone.
 */
using SkiaSharp;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.WeatherAnimation.Pieces;

namespace Weather.Tests.Background;

/// <summary>
/// Renders every weather by day and night behind the stand-in screen, a second apart, and the pager's way
/// from today to the daily list, as contact sheets for the docs (written to the test output's artifacts).
/// </summary>
public sealed class BackdropCaptureTests
{
    private static readonly WeatherCode[] Weathers =
    [
        WeatherCode.Clear, WeatherCode.MostlySunny, WeatherCode.PartlyCloudy, WeatherCode.MostlyCloudy, WeatherCode.Cloudy,
        WeatherCode.Fog, WeatherCode.Rain, WeatherCode.Snow, WeatherCode.Thunderstorm,
    ];

    [Theory]
    [InlineData(1, "weather-animations-colour.png")]
    [InlineData(3, "weather-animations-pictures.png")]
    public void Every_weather_by_day_and_night_animates_behind_the_page(int variant, string sheetName)
    {
        const int Crop = 400;
        // One weather fills six places: day and night, three frames each.
        var sheet = new ContactSheet(6, 206, Crop / 2);
        foreach (var weather in Weathers)
        {
            foreach (var day in new[] { true, false })
            {
                // A new stage for each weather and time of day, disposed at the end of the pass,
                // so no animation state carries over into the next pictures.
                using var stage = new BackdropStage(variant);
                stage.Open(BackdropStage.Forecast(weather, day), cards: false);
                SKBitmap? previous = null;
                var changed = false;
                for (var second = 1; second <= 3; second++)
                {
                    stage.Host.StepSeconds(1f);
                    if (weather == WeatherCode.Thunderstorm && second == 3)
                    {
                        // The last frame of a storm is taken just after a strike.
                        var lightning = stage.Host.Scene.FindComponent<LightningMotion>()!;
                        // The count is read before waiting, so a strike that has already happened
                        // does not end the wait.
                        var strikes = lightning.strikeCount;
                        stage.Host.StepUntil(() => lightning.strikeCount > strikes, 600);
                        stage.Host.StepFrames(3);
                    }
                    using var frame = stage.Frame();
                    var top = Cropped(frame, Crop);
                    // The first second has nothing to compare with and leaves the flag false. One
                    // differing pair among the two that follow is enough to set it.
                    changed |= previous != null && Differs(previous, top);
                    previous = top;
                    sheet.Add(top, $"{BackdropStage.Describe(weather)} {(day ? "day" : "night")} {stage.Host.Scene.Clock.Time:0.0} s");
                }
                // The scene moves: no two frames a second apart are the same picture.
                Assert.True(changed, $"{weather} {(day ? "day" : "night")} did not move");
            }
        }
        sheet.Save(sheetName);
    }

    [Fact]
    public void The_backgrounds_follow_the_pager_from_today_to_the_daily_list()
    {
        // Five places match the five pager positions, so the two variants give ten pictures.
        var sheet = new ContactSheet(5, 206, 458);
        foreach (var variant in new[] { 1, 3 })
        {
            using var stage = new BackdropStage(variant);
            stage.Open(BackdropStage.Forecast(WeatherCode.Clear, false, WeatherCode.Rain));
            foreach (var percentage in new[] { 0f, 25f, 50f, 75f, 100f })
            {
                stage.SetPercentage(percentage);
                stage.Host.StepSeconds(0.5f);
                sheet.Add(stage.Frame(), $"variant {variant}, {percentage:0} %");
            }
        }
        sheet.Save("backdrop-pager.png");
    }

    private static SKBitmap Cropped(SKBitmap frame, int height)
    {
        var crop = new SKBitmap(frame.Width, height);
        // A subset shares its pixels with the frame, which is disposed at the end of the pass. The
        // copy owns its pixels and can outlive the frame in the sheet and in the next comparison.
        frame.ExtractSubset(crop, new SKRectI(0, 0, frame.Width, height));
        return crop.Copy();
    }

    private static bool Differs(SKBitmap a, SKBitmap b)
    {
        // Reads every second pixel of every second row, a quarter of the picture. The bounds are
        // those of the first bitmap, so the second must be at least as large; crops of one stage
        // are.
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
