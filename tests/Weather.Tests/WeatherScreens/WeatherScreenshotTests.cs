using Runtime.UI;
using Weather.Tests.Doubles;
using Weather.View.Weather1;
using Weather.View.Weather2;

namespace Weather.Tests.WeatherScreens;

/// <summary>
/// Each variant's weather screen on the local services, in English, German and Arabic: today, tomorrow and
/// the daily page (variant 2: the top, the list collapsed and expanded), as contact sheets for the docs.
/// No text on a shown page may spill out of its box.
/// </summary>
public sealed class WeatherScreenshotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task Every_page_in_three_languages(int variant)
    {
        var sheet = new ContactSheet(3, 412, 915);
        foreach (var language in new[] { "en", "de", "ar" })
        {
            await using var stage = await WeatherAppStage.StartAsync(variant, language);
            stage.WaitForWeather();
            stage.Settle(1f);
            sheet.Add(stage.Frame(), $"{language} {(variant == 2 ? "top" : "today")}");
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
                presentation.setSelectedTab(1);
                stage.Settle();
                sheet.Add(stage.Frame(), $"{language} tomorrow");
                presentation.setSelectedTab(2);
                stage.Settle();
                sheet.Add(stage.Frame(), $"{language} 14 days");
            }
            AssertTextsFit(stage);
        }
        sheet.Save($"weather{variant}.png");
    }

    private static void AssertTextsFit(WeatherAppStage stage)
    {
        foreach (var label in stage.WeatherUi.GetComponentsInChildren<Label>())
        {
            if (string.IsNullOrEmpty(label.Text) || label.Overflow != TextOverflow.Wrap)
            {
                continue;
            }
            Assert.True(label.PreferredHeight <= label.RectTransform.Rect.Height + 0.5f, $"'{label.Text}' needs {label.PreferredHeight} of {label.RectTransform.Rect.Height} dp in {label.SceneObject.Name}");
        }
    }
}
