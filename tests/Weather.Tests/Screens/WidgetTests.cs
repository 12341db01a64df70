/*
 * Checks single widgets and screens on a headless host: the tab bar, the loading spinner, the
 * error screen and the mirrored layout. The first two are assembled by hand from UiFactory and the
 * script under test, while the others use a ScreensStage with the real screens. Each test steps at
 * least one frame after building, because components start in a stepped frame, and only then reads
 * or drives them.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.Screens;
using Weather.View.Screens.Loading;
using Weather.View.Screens.Tabs;

namespace Weather.Tests.Screens;

public sealed class WidgetTests
{
    /// <summary>
    /// The closest tab changes at 25 and at 75, and each limit belongs to the higher tab: 24 gives
    /// tab 0 and 25 gives tab 1. The underline moves evenly, by (percentage - 50) / 50 thirds of
    /// the bar, so 24 gives -0.52 and 74.9 gives 0.498.
    /// </summary>
    [Theory]
    [InlineData(24f, 0, -0.52f)]
    [InlineData(25f, 1, -0.5f)]
    [InlineData(74.9f, 1, 0.498f)]
    [InlineData(75f, 2, 0.5f)]
    [InlineData(0f, 0, -1f)]
    [InlineData(100f, 2, 1f)]
    public void The_tab_bar_follows_the_pager_with_its_underline_and_the_closest_tab(float percentage, int tab, float underlineInThirds)
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(host.Scene);
        // At a width of 300 one third is 100, which is the factor used in the underline check
        // below.
        var bar = UiFactory.CreateRect(canvas.SceneObject, "Tabs", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 44));
        var tabs = bar.SceneObject.AddComponent<TabsPresentationScript>();
        tabs.parent = bar;
        tabs.underscorePanel = UiFactory.CreateRect(bar.SceneObject, "Underline", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 1), new Vector2(68, 2));
        var labels = new[] { "Today", "Tomorrow", "14 days" }.Select(t => UiFactory.AddLabel(UiFactory.CreateRect(bar.SceneObject, t), t, 14, Color32.Black)).ToArray();
        (tabs.todayText, tabs.tomorrowText, tabs.daysText) = (labels[0], labels[1], labels[2]);
        // The script's fields must be set before this frame. After it the first label already has
        // the selected colour, with no move event sent.
        host.StepFrame();
        Assert.Equal(TabsPresentationScript.selectedTabColor, labels[0].Color);

        tabs.handleSnapPanelsMoveEvent(percentage);

        Assert.Equal(tab, TabsPresentationScript.getClosestPanelFromPostion(percentage));
        for (var i = 0; i < 3; i++)
        {
            // The selected label is opaque white and the other two are white with an alpha of 175.
            Assert.Equal(i == tab ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 175), labels[i].Color);
        }
        Assert.Equal(underlineInThirds * 100f, tabs.underscorePanel.LocalPosition.X, 2);
        // The bar is 44 high with its pivot in the middle, so its bottom edge is at -22. The
        // underline is anchored 1 above that edge and must stay at -21 while it moves sideways.
        Assert.Equal(1f - 22f, tabs.underscorePanel.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_spinner_turns_clockwise_at_its_speed()
    {
        using var host = new HeadlessHost();
        var spinner = host.Scene.CreateObject("Spinner").AddComponent<LoadingSpinnerScript>();
        host.StepFrame();
        // Read after the first frame, so only the second stepped next counts. The plain difference
        // is checked, and a rotation wrapped into 0 to 360 between the two reads would give 110
        // instead of -250.
        var before = Transform.Of(spinner.SceneObject).LocalRotation;
        host.StepSeconds(1f, 0.1f);
        // Counter-clockwise is positive; 250° clockwise in one second.
        Assert.Equal(-250f, Transform.Of(spinner.SceneObject).LocalRotation - before, 1);
    }

    /// <summary>
    /// The texts are the English ones, which fits the stage's default language "en".
    /// </summary>
    public static TheoryData<ErrorReason, string> Reasons => new()
    {
        { ErrorReason.WeatherFailed, "Sorry, weather currently unavailable" },
        { ErrorReason.NoInternet, "No internet access" },
        { ErrorReason.LocationServicesDisabled, "Location services are disabled" },
        { ErrorReason.LocationServicesFailed, "Location services are not available" },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void The_error_screen_says_why_and_offers_retry_and_search(ErrorReason reason, string text)
    {
        using var stage = new ScreensStage();
        stage.Screens.openErrorUi(reason);
        stage.Host.StepFrame();
        var presentation = stage.Screens.errorUi!.GetComponent<View.Screens.Error.ErrorPresentationScript>()!;
        Assert.Equal(text, presentation.errorText!.Text);
        Assert.Equal("Retry", presentation.retryButtonText!.Text);
        Assert.Equal("Search Location", presentation.searchLocationButtonText!.Text);
        Assert.Same(presentation.errorPictures![reason], presentation.errorImage!.Picture);

        // An unknown reason keeps the last message.
        presentation.refreshPresentation((ErrorReason)9);
        Assert.Equal(text, presentation.errorText.Text);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("ar", true)]
    public void Screens_of_a_right_to_left_language_are_mirrored(string language, bool mirrored)
    {
        using var stage = new ScreensStage(language);
        // The title alignment is read from an alert header further down, so at least one alert has
        // to be loaded before the screen opens.
        stage.LoadWeather(new Weather.Model.Alert { Title = "Frost", Description = "Down to -8 °C.", Code = "2" });
        stage.Screens.openAlertsUi();
        stage.Host.StepFrame();
        var alerts = stage.Screens.alertsUi!;

        var back = RectTransform.Of(alerts.Find("Safe Area/Header/Back Button")!);
        // An anchor of 0 is the left edge and 1 the right, so the back button changes sides. The
        // glyph and the opening animation have to turn with it.
        Assert.Equal(mirrored ? 1f : 0f, back.AnchorMin.X);
        Assert.Same(mirrored ? Weather.Scenes.ScreenGlyphs.ChevronRight : Weather.Scenes.ScreenGlyphs.ChevronLeft, back.SceneObject.Find("Glyph")!.GetComponent<Image>()!.Picture);
        Assert.Same(mirrored ? Weather.Scenes.ScreenAnimations.FullScreenFromLeft : Weather.Scenes.ScreenAnimations.FullScreen, alerts.GetComponent<Animator>()!.Controller);
        var title = alerts.GetComponentInChildren<Weather.View.Screens.Alerts.AlertItemHeaderScript>()!.titleText!;
        Assert.Equal(mirrored ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft, title.Alignment);
    }
}
