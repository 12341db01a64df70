/*
 * Checks how BackgroundImageManagerScript lays three page pictures side by side, slides them with
 * the pager and chooses them from a loaded forecast. Build sets up a camera, a factory with the
 * default pictures, three sprite renderers and the manager, then runs one frame so that the pages
 * are placed before a test looks at them. AssertPlaced then compares all three pages with the
 * place expected of page 1. The picture choice is tested twice, through a load event and directly
 * on the factory.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using Weather.App;
using Weather.Background;
using Weather.Model;

namespace Weather.Tests.Background;

public sealed class BackgroundImageManagerScriptTests
{
    // 412 by 915 pixels under a camera 10 units high: the view is 4.5027 units wide.
    private static readonly DeviceProfile Screen = new("test", 412, 915, 1f, 0, 0);
    private const float Height = 10f;
    private const float Width = 10f * 412f / 915f;

    [Fact]
    public void The_pictures_sit_one_screen_apart_and_slide_with_the_pager()
    {
        using var host = new HeadlessHost(profile: Screen);
        var (manager, pages) = Build(host);

        // Each picture is 1.7066667 screen widths across, 7.6847 units here, while the pages stand
        // only 4.5027 units apart.
        var scale = new Vector3(1.7066667f * Width, Height, 1f);
        AssertPlaced(pages, Vector3.Zero, scale);

        // The vector places page 1; the others keep its y and z and follow at one and two screen
        // widths to the right.
        manager.setSpritesPostion(new Vector3(1f, 2f, 3f));
        AssertPlaced(pages, new Vector3(1f, 2f, 3f), scale);

        // Half way is one screen to the left. The y and z set above return to 0, so the place is
        // worked out from the percentage and not added to the earlier position. The frame that
        // follows must not move the pages again.
        manager.handleSnapPanelsMoveEvent(50f);
        AssertPlaced(pages, new Vector3(-Width, 0f, 0f), scale);
        host.StepFrame();
        AssertPlaced(pages, new Vector3(-Width, 0f, 0f), scale);

        // A new screen shape is followed in the next frame, from where page 1 stands.
        host.Resize(824, 915);
        host.StepFrame();
        // Twice the pixels across at the same height doubles the view to 9.0055 units. Page 1
        // stays at -4.5027, which puts page 2 at -4.5027 + 9.0055 = 4.5027.
        Assert.Equal(1.7066667f * 2f * Width, pages[0].Transform.LocalScale.X, 3);
        Assert.Equal(-Width + 2f * Width, pages[1].Transform.Position.X, 3);
    }

    [Fact]
    public void A_load_chooses_today_by_day_or_night_tomorrow_by_day_and_the_daily_picture()
    {
        using var host = new HeadlessHost(profile: Screen);
        var (manager, pages) = Build(host);
        var factory = manager.backgroundImageFactoryScript!;

        // Today is a night, yet tomorrow gets the day picture: the flag belongs to the current
        // conditions only.
        manager.handleWeatherLoadedEvent(Loaded(BackgroundManagerScriptTests.Forecast(WeatherCode.Clear, false, WeatherCode.PartlyCloudy)));
        Assert.Same(factory.clearNight, pages[0].Picture);
        Assert.Same(factory.partlyCloudy, pages[1].Picture);
        Assert.Same(factory.days, pages[2].Picture);

        // With no second day, page 2 must lose the picture left by the load before, or it would
        // show an outdated forecast.
        manager.handleWeatherLoadedEvent(Loaded(BackgroundManagerScriptTests.Forecast(WeatherCode.Thunderstorm, true, null)));
        Assert.Same(factory.tstorms, pages[0].Picture);
        Assert.Null(pages[1].Picture);

        // An unknown code clears a page in the same way, while the daily page keeps its picture
        // whatever the weather.
        manager.handleWeatherLoadedEvent(Loaded(BackgroundManagerScriptTests.Forecast(WeatherCode.Unknown, true, WeatherCode.Unknown)));
        Assert.Null(pages[0].Picture);
        Assert.Null(pages[1].Picture);
        Assert.Same(factory.days, pages[2].Picture);
    }

    /// <summary>
    /// Only the clear and partly or mostly cloudy rows name a night picture. Sleet shares the rain
    /// picture here, although the colour background gives it the snow pair. Unknown has no picture,
    /// hence the null name.
    /// </summary>
    [Theory]
    [InlineData(WeatherCode.Clear, true, "clear")]
    [InlineData(WeatherCode.MostlySunny, false, "clearNight")]
    [InlineData(WeatherCode.PartlyCloudy, false, "partlyCloudyNight")]
    [InlineData(WeatherCode.MostlyCloudy, true, "mostlyCloudy")]
    [InlineData(WeatherCode.MostlyCloudy, false, "mostlyCloudyNight")]
    [InlineData(WeatherCode.Cloudy, false, "cloudy")]
    [InlineData(WeatherCode.PartlyFog, true, "fog")]
    [InlineData(WeatherCode.Sleet, false, "rain")]
    [InlineData(WeatherCode.FreezingRain, true, "rain")]
    [InlineData(WeatherCode.Snow, true, "snow")]
    [InlineData(WeatherCode.Thunderstorm, false, "tstorms")]
    [InlineData(WeatherCode.Unknown, true, null)]
    public void The_factory_picks_the_picture_of_a_code(WeatherCode code, bool day, string? name)
    {
        using var host = new HeadlessHost();
        var factory = host.Scene.CreateObject("Factory").AddComponent<BackgroundImageFactoryScript>();
        factory.useDefaultPictures();
        Assert.Equal(name, factory.getWeatherBackgroundImage(code, day)?.Name);
    }

    private static WeatherEventData Loaded(WeatherResponse response) => new(new WeatherRequest(), response);

    private static (BackgroundImageManagerScript manager, SpriteRenderer[] pages) Build(HeadlessHost host)
    {
        // The camera takes half the height of its view, so 5 gives the 10 units that Width is
        // worked out from.
        UiFactory.CreateCamera(host.Scene, Height / 2f);
        var root = host.Scene.CreateObject("Pictures");
        var factory = root.AddComponent<BackgroundImageFactoryScript>();
        factory.useDefaultPictures();
        var pages = new SpriteRenderer[3];
        for (var i = 0; i < 3; i++)
        {
            pages[i] = host.Scene.CreateObject("Page " + (i + 1), root).AddComponent<SpriteRenderer>();
        }
        var manager = root.AddComponent<BackgroundImageManagerScript>();
        manager.backgroundImageFactoryScript = factory;
        (manager.page1Image, manager.page2Image, manager.page3Image) = (pages[0], pages[1], pages[2]);
        // The factory and pages are assigned before this frame because the manager lays the pages
        // out during it; the first test checks the layout with no other call in between.
        host.StepFrame();
        return (manager, pages);
    }

    /// <summary>
    /// Expects page i at page 1 plus i times Width, within 0.0001 units for float rounding. Width
    /// is that of the unresized screen, so this does not fit a host after Resize.
    /// </summary>
    private static void AssertPlaced(SpriteRenderer[] pages, Vector3 page1, Vector3 scale)
    {
        for (var i = 0; i < 3; i++)
        {
            var expected = page1 + new Vector3(i * Width, 0f, 0f);
            var actual = pages[i].Transform.Position;
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"page {i + 1}: {actual}, expected {expected}");
            Assert.True(Vector3.Distance(scale, pages[i].Transform.LocalScale) < 1e-4f, $"page {i + 1}: scale {pages[i].Transform.LocalScale}");
        }
    }
}
