/*
 * Opens each screen on several device profiles and in three languages, and checks that wrapped
 * text is no taller than its box. Screens supplies the combinations; the test builds a stage,
 * loads two alerts, lets Open bring up the named screen and then measures the labels below the
 * returned root. The same run can save the final frame as a PNG, so a picture shows just the state
 * that was measured.
 */
using Runtime.Platform;
using Runtime.UI;
using Weather.Model;
using Weather.View.Screens;

namespace Weather.Tests.Screens;

/// <summary>
/// Every screen in three scripts: no text may spill out of its box. With WEATHER_SCREENSHOTS set to a
/// folder, the frames are also written there as PNGs (the README's pictures are made this way).
/// </summary>
public sealed class ScreenshotTests
{
    /// <summary>The phone at one pixel per dp, as the README shows it.</summary>
    private static readonly DeviceProfile Screenshot = DeviceProfile.Phone with { Name = "phone-1x", Density = 1f };

    /// <summary>
    /// Four profiles, three languages and nine screens give 4 × 3 × 9 = 108 cases. A new screen
    /// name needs a case in Open as well, or it falls through to the weather screen.
    /// </summary>
    public static TheoryData<string, string, string> Screens()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var profile in new[] { Screenshot.Name, DeviceProfile.SmallPhone.Name, DeviceProfile.Notch.Name, DeviceProfile.Tablet.Name })
        {
            foreach (var language in new[] { "en", "de", "ar" })
            {
                foreach (var screen in new[] { "weather", "loading", "error-weather", "error-internet", "error-location-disabled", "error-location-failed", "permission", "alerts", "rate" })
                {
                    data.Add(profile, language, screen);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box(string profile, string language, string screen)
    {
        // Screenshot is a local copy of the phone profile under its own name, so it is used
        // directly instead of being looked up with Find.
        using var stage = new ScreensStage(language, profile == Screenshot.Name ? Screenshot : DeviceProfile.Find(profile));
        // The alerts must be loaded before Open runs, because the "alerts" case clicks the header
        // at index 0.
        stage.LoadWeather(
            new Alert { Title = "Severe thunderstorms with heavy rain", Description = "Thunderstorms with gusts up to 90 km/h, hail and heavy rain of up to 30 l/m² in one hour are expected.\nAvoid open areas.", Code = "3", Expires = "Mon 4 Jan 18:00" },
            new Alert { Title = "Frost", Description = "Temperatures down to -8 °C.", Code = "2", Expires = "Tue 5 Jan 09:00" });
        stage.Settle();
        var shown = Open(stage, screen);
        stage.Settle();

        foreach (var label in shown.GetComponentsInChildren<Label>())
        {
            // The height comparison only means something for text that wraps, so labels with
            // another overflow mode are skipped, as are empty ones.
            if (string.IsNullOrEmpty(label.Text) || label.Overflow != TextOverflow.Wrap)
            {
                continue;
            }
            var rect = label.RectTransform.Rect;
            // Half a dp is allowed for rounding: in a box of 40 dp a label that needs 40.4 passes
            // and one that needs 40.6 fails.
            Assert.True(label.PreferredHeight <= rect.Height + 0.5f, $"'{label.Text}' needs {label.PreferredHeight} of {rect.Height} dp in {label.SceneObject.Name}");
        }
        // The pattern rejects both an unset and an empty variable. File names carry no profile, so
        // saving is limited to one profile; otherwise the profiles would overwrite each other's
        // pictures.
        if (profile == Screenshot.Name && Environment.GetEnvironmentVariable("WEATHER_SCREENSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            stage.Host.SavePng(Path.Combine(folder, $"{screen}-{language}.png"));
        }
    }

    private static Runtime.Scene.SceneObject Open(ScreensStage stage, string screen)
    {
        var screens = stage.Screens;
        switch (screen)
        {
            case "loading":
                screens.showLoading();
                // The screen is passed as a lambda so that loadingUi is read after the wait, not
                // before it.
                return Wait(stage, () => screens.loadingUi);
            case "error-weather":
                screens.openErrorUi(ErrorReason.WeatherFailed);
                return screens.errorUi!;
            case "error-internet":
                screens.openErrorUi(ErrorReason.NoInternet);
                return screens.errorUi!;
            case "error-location-disabled":
                screens.openErrorUi(ErrorReason.LocationServicesDisabled);
                return screens.errorUi!;
            case "error-location-failed":
                screens.openErrorUi(ErrorReason.LocationServicesFailed);
                return screens.errorUi!;
            case "permission":
                screens.openLocationPermissionUi();
                return screens.permissionUi!;
            case "alerts":
                screens.openAlertsUi();
                // Clicks the first alert's header, so the screen is measured in the state that
                // follows the click.
                screens.alertsUi!.GetComponentsInChildren<View.Screens.Alerts.AlertItemHeaderScript>()[0].handleAlertItemClick();
                return screens.alertsUi!;
            case "rate":
                screens.openRateUi();
                return screens.rateUi!;
            default:
                return screens.weatherUi!;
        }
    }

    private static Runtime.Scene.SceneObject Wait(ScreensStage stage, Func<Runtime.Scene.SceneObject?> screen)
    {
        stage.Host.StepSeconds(0.6f);
        return screen()!;
    }
}
