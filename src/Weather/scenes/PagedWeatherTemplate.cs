using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Scenes.Panels;
using Weather.View.Controls;
using Weather.View.Weather1;
using Weather.View.Weather3;

namespace Weather.Scenes;

/// <summary>
/// The weather screen of variants 1 and 3: the header and the tab bar over three pages side by side. Today
/// and tomorrow each show one scrolling column: a top block (the animation behind its right half), the
/// hourly card and the detail cards; the third page is the daily list.
/// Variant 3 draws its cards in translucent black over the pictures and has window masks of its own.
/// </summary>
public static class PagedWeatherTemplate
{
    public const float TopBlockHeight = 260f;

    /// <summary>Room after a page's last block, clear of the notices at the bottom of the screen.</summary>
    public const float BottomRoom = 56f;

    /// <param name="variant">1 or 3.</param>
    /// <param name="snapPanelsMoveEvent">The channel the pager reports its position on; the tab bar listens to it too.</param>
    /// <param name="rightToLeft">Whether the screen is laid out for a right-to-left language when it is made.</param>
    public static SceneTemplate Create(int variant, FloatEvent snapPanelsMoveEvent, Func<bool> rightToLeft) => new($"Weather {variant} Screen", parent =>
    {
        var pictures = variant == 3;
        Color32? cardColour = pictures ? Weather3PresentationScript.BACK_PANEL_COLOR : null;
        var cards = cardColour ?? PanelStyle.CardColor;

        var (root, safe) = ScreenParts.Screen(parent, "Weather Screen", ScreenAnimations.FullScreen, null, null);
        PagedWeatherPresentationScript presentation = pictures ? root.AddComponent<Weather3PresentationScript>() : root.AddComponent<Weather1PresentationScript>();
        Action menu, search, alerts;
        Action<int> tabSelected;
        if (pictures)
        {
            var controller = root.AddComponent<Weather3ControllerScript>();
            (menu, search, alerts, tabSelected) = (controller.handleMenuClick, controller.handleSearchLocationsClick, controller.handleAlertsClick, controller.handleTabSelected);
        }
        else
        {
            var controller = root.AddComponent<Weather1ControllerScript>();
            (menu, search, alerts, tabSelected) = (controller.handleMenuClick, controller.handleSearchLocationsClick, controller.handleAlertsClick, controller.handleTabSelected);
        }

        var header = WeatherScreenParts.BuildHeader(safe, menu, search, alerts);
        presentation.locationText = header.Location;
        presentation.gpsLocationImage = header.Gps;
        presentation.alertsButton = header.AlertsButton;
        presentation.alertsImage = header.AlertsImage;
        var tabs = WeatherScreenParts.BuildTabBar(safe, WeatherScreenParts.HeaderHeight, tabSelected);
        presentation.tabsPresentation = tabs;
        var tabsListener = tabs.SceneObject.AddComponent<FloatEventListener>();
        tabsListener.Event = snapPanelsMoveEvent;
        tabsListener.Response.AddListener(tabs.handleSnapPanelsMoveEvent);

        var barsHeight = WeatherScreenParts.HeaderHeight + WeatherScreenParts.TabBarHeight;
        var content = UiFactory.CreateStretched(safe.SceneObject, "Content");
        content.OffsetMax = new Vector2(0, -barsHeight);
        content.SceneObject.AddComponent<RectMask>();
        presentation.contentPanel = content;

        var pagerRect = UiFactory.CreateStretched(content.SceneObject, "Pager");
        var pager = pagerRect.SceneObject.AddComponent<SnapPanelsControlScript>();
        pager.onSnapPanelsMove.AddListener(snapPanelsMoveEvent.Raise);
        presentation.snapPanelsScrollControl = pager;

        BuildTodayPage(pagerRect, presentation, cards);
        BuildTomorrowPage(pagerRect, presentation, cards);
        BuildDaysPage(pagerRect, presentation, cardColour);

        presentation.hoursPanelTemplate = WeatherScreenParts.HoursPanelTemplateOf(pictures ? Color32.Clear : null);
        presentation.precipitationPanelTemplate = WeatherScreenParts.PrecipitationPanelTemplateOf(cardColour);
        presentation.windPanelTemplate = WeatherScreenParts.WindPanelTemplateOf(cardColour);

        // The animations stay clear of the header and tab bar.
        var bars = WeatherScreenParts.Top(safe, "Bars", 0, barsHeight);
        bars.SceneObject.SetAsFirstSibling();
        if (presentation is Weather1PresentationScript one)
        {
            one.headerPanel = header.Panel;
        }
        else if (presentation is Weather3PresentationScript three)
        {
            three.headerMaskPanel = bars;
            three.todayMaskPanel = Window(presentation.todayAnimationPanel!, "Today Mask Panel");
            three.tomorrowMaskPanel = Window(presentation.tomorrowAnimationPanel!, "Tomorrow Mask Panel");
        }

        if (rightToLeft())
        {
            ScreenMirror.Apply(root);
            // The tabs follow the pager, which turns its pages left to right in every language.
            ScreenMirror.Apply(tabs.SceneObject);
            // The animation keeps to the right of the temperature, where its masks expect it.
            // So does the sun card, whose sun rises at the arc's left end in every language.
            foreach (var block in new[] { "Today Top Block", "Tomorrow Top Block", "Sunrise Sunset Panel" })
            {
                if (Find(root, block) is { } rect)
                {
                    ScreenMirror.Apply(rect.SceneObject);
                }
            }
            presentation.sunriseSunsetTitleText!.Alignment = TextAlignment.MiddleRight;
        }
        return root;
    });

    /// <summary>
    /// The window the picture variant's pieces show in: over the animation panel and reaching a little past
    /// its left and lower edges, so a drifting or low cloud is not cut on a straight line right beside it.
    /// </summary>
    private static RectTransform Window(RectTransform animationPanel, string name)
    {
        var window = UiFactory.CreateRect(animationPanel.SceneObject.Parent!, name, animationPanel.AnchorMin, animationPanel.AnchorMax, Vector2.Zero, Vector2.Zero);
        window.OffsetMin = new Vector2(-WindowReachLeft, -WindowReachBelow);
        return window;
    }

    private const float WindowReachBelow = 72f;
    private const float WindowReachLeft = 40f;

    private static RectTransform? Find(SceneObject root, string name)
    {
        foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (rect.SceneObject.Name == name)
            {
                return rect;
            }
        }
        return null;
    }

    private static void BuildTodayPage(RectTransform pager, PagedWeatherPresentationScript presentation, Color32 cards)
    {
        var page = UiFactory.CreateStretched(pager.SceneObject, "Today Page");
        WeatherScreenParts.Surface(page);
        presentation.todayScrollControl = page.SceneObject.AddComponent<VerticalPanelsControlScript>();

        // The whole column lies in the first of the page's two vertical pages.
        var column = UiFactory.CreateStretched(page.SceneObject, "Today Column");
        var block = WeatherScreenParts.Top(column, "Today Top Block", 0, TopBlockHeight);
        presentation.todayAnimationPanel = UiFactory.CreateRect(block.SceneObject, "Today Animation Panel", new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        presentation.localTimeText = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Local Time", 16, 20, 16, 16), 14, WeatherScreenParts.Secondary, TextAlignment.MiddleLeft);
        var temperature = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Temperature", 36, 124, 12, 16), 96, Color32.White, TextAlignment.MiddleLeft, 300);
        temperature.TabularFigures = true;
        presentation.temperatureText = temperature;
        presentation.currentConditionsText = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Conditions", 162, 28, 16, 16), 20, Color32.White, TextAlignment.MiddleLeft);
        var feelsLike = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Feels Like", 194, 44, 16, 16), 14, WeatherScreenParts.Secondary, TextAlignment.UpperLeft);
        feelsLike.LineSpacing = 1.1f;
        feelsLike.TabularFigures = true;
        presentation.feelsLikeText = feelsLike;
        presentation.todayHoursPlaceholder = WeatherScreenParts.Top(column, "Today Hours", TopBlockHeight, HoursPanelTemplate.Height);

        var y = TopBlockHeight + HoursPanelTemplate.Height + WeatherScreenParts.Gap;
        var details = WeatherScreenParts.BuildDetailsCard(column, y, 4, cards);
        (presentation.currentDetailsTitleText, presentation.currentDetailsLabelsText, presentation.currentDetailsValuesText) = (details.Title, details.Labels, details.Values);
        y += details.Card.SizeDelta.Y + WeatherScreenParts.Gap;

        var precipitation = WeatherScreenParts.BuildStripCard(column, "Today Precipitation", y, PrecipitationPanelTemplate.Height);
        (presentation.todayPrecipitationPlaceholder, presentation.todayPrecipitationTitleText, presentation.todayPrecipitationVolumeText) = (precipitation.Placeholder, precipitation.Title, precipitation.Value);
        y += PrecipitationPanelTemplate.Height + WeatherScreenParts.Gap;

        var wind = WeatherScreenParts.BuildStripCard(column, "Today Wind", y, WindPanelTemplate.Height);
        presentation.windPlaceholder = wind.Placeholder;
        presentation.windTitleText = wind.Title;
        wind.Value.SceneObject.SetActive(false);
        (presentation.windSpeedText, presentation.windSpeedUnitText, presentation.windDirectionImage) = WeatherScreenParts.BuildWindValue(column, y);
        y += WindPanelTemplate.Height + WeatherScreenParts.Gap;

        var sun = WeatherScreenParts.BuildSunCard(column, y, cards == PanelStyle.CardColor ? null : cards);
        presentation.sunriseSunsetScript = sun.Presentation;
        presentation.sunriseSunsetTitleText = sun.Title;
        y += SunriseSunsetPanelTemplate.Height + WeatherScreenParts.Gap;

        presentation.weatherProviderAttributionText = WeatherScreenParts.Text(WeatherScreenParts.Top(column, "Attribution", y + 4, 20, 16, 16), 12, WeatherScreenParts.Secondary, TextAlignment.MiddleCenter);
        y += 24 + BottomRoom;
        Extent(page, y);
    }

    private static void BuildTomorrowPage(RectTransform pager, PagedWeatherPresentationScript presentation, Color32 cards)
    {
        var page = UiFactory.CreateStretched(pager.SceneObject, "Tomorrow Page");
        WeatherScreenParts.Surface(page);
        presentation.tomorrowScrollControl = page.SceneObject.AddComponent<VerticalPanelsControlScript>();

        var column = UiFactory.CreateStretched(page.SceneObject, "Tomorrow Column");
        var block = WeatherScreenParts.Top(column, "Tomorrow Top Block", 0, TopBlockHeight);
        presentation.tomorrowAnimationPanel = UiFactory.CreateRect(block.SceneObject, "Tomorrow Animation Panel", new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        presentation.tomorrowTimeText = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Tomorrow Date", 16, 20, 16, 16), 14, WeatherScreenParts.Secondary, TextAlignment.MiddleLeft);
        var conditions = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Tomorrow Conditions", 48, 84, 16, 150), 28, Color32.White, TextAlignment.LowerLeft, 300, wrap: true);
        conditions.LineSpacing = 1.05f;
        presentation.tomorrowWeatherConditionsText = conditions;
        var dayNight = WeatherScreenParts.Text(WeatherScreenParts.Top(block, "Tomorrow Day Night", 140, 28, 16, 16), 20, Color32.White, TextAlignment.MiddleLeft);
        dayNight.TabularFigures = true;
        presentation.tomorrowDayNightText = dayNight;
        presentation.tomorrowHoursPlaceholder = WeatherScreenParts.Top(column, "Tomorrow Hours", TopBlockHeight, HoursPanelTemplate.Height);

        var y = TopBlockHeight + HoursPanelTemplate.Height + WeatherScreenParts.Gap;
        var details = WeatherScreenParts.BuildDetailsCard(column, y, 2, cards);
        (presentation.tomorrowDetailsTitleText, presentation.tomorrowDetailsLabelsText, presentation.tomorrowDetailsValuesText) = (details.Title, details.Labels, details.Values);
        y += details.Card.SizeDelta.Y + WeatherScreenParts.Gap;

        var precipitation = WeatherScreenParts.BuildStripCard(column, "Tomorrow Precipitation", y, PrecipitationPanelTemplate.Height);
        (presentation.tomorrowPrecipitationPlaceholder, presentation.tomorrowPrecipitationTitleText, presentation.tomorrowPrecipitationVolumeText) = (precipitation.Placeholder, precipitation.Title, precipitation.Value);
        y += PrecipitationPanelTemplate.Height + WeatherScreenParts.Gap;

        var wind = WeatherScreenParts.BuildStripCard(column, "Tomorrow Wind", y, WindPanelTemplate.Height, valueRightInset: 34f);
        (presentation.tomorrowWindPlaceholder, presentation.tomorrowWindTitleText, presentation.tomorrowWindSpeedText) = (wind.Placeholder, wind.Title, wind.Value);
        y += WindPanelTemplate.Height + BottomRoom;
        Extent(page, y);
    }

    private static void BuildDaysPage(RectTransform pager, PagedWeatherPresentationScript presentation, Color32? cardColour)
    {
        var page = UiFactory.CreateStretched(pager.SceneObject, "Days Page");
        // A vertical list scrolls from its viewport's top.
        page.Pivot = new Vector2(0.5f, 1);
        WeatherScreenParts.Surface(page);
        var scroll = page.SceneObject.AddComponent<ScrollPanelControlScript>();
        var list = UiFactory.CreateRect(page.SceneObject, "Days Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, PagedWeatherPresentationScript.DAYS_CONTENT_EXTRA), new Vector2(0.5f, 1));
        scroll.scrollDirection = ScrollDirection.Vertical;
        scroll.contentPanel = list;
        presentation.daysScrollControl = scroll;
        var days = DaysPanelTemplate.Build(list);
        RectTransform.Of(days.SceneObject).AnchoredPosition = new Vector2(0, -WeatherScreenParts.Gap);
        if (cardColour is { } colour && days.daysListPanel?.SceneObject.GetComponent<Image>() is { } card)
        {
            card.Color = colour;
        }
        presentation.daysPresentation = days;
    }

    /// <summary>
    /// The first page holds the whole column (so it runs on without a gap on every screen height); the second,
    /// empty, is as high as the part that does not fit, which is how far the pages scroll.
    /// </summary>
    private static void Extent(RectTransform page, float columnHeight)
    {
        var extent = UiFactory.CreateRect(page.SceneObject, page.SceneObject.Name + " Extent", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        WeatherScreenParts.Surface(extent);
        var script = extent.SceneObject.AddComponent<ScrollExtentScript>();
        script.contentHeight = columnHeight;
        script.viewport = page;
    }
}
