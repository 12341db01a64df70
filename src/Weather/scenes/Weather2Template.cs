/*
 * Wraps the building of variant 2's screen in a SceneTemplate callback. Each run makes a new tree
 * under the given parent, with a presentation and a controller on its root. The callback stores
 * the labels, images and placeholders it makes in the presentation's fields and binds the buttons
 * to the controller's handlers. Below the first screen, the cards are stacked by a running offset
 * whose final value sets the heights of the panels around them. Mirroring for right-to-left
 * languages comes last, when the tree is complete.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Scenes.Panels;
using Weather.View.Controls;
using Weather.View.Weather2;

namespace Weather.Scenes;

/// <summary>
/// Variant 2's weather screen: the header with the place and the local time over one vertically scrolling
/// page. Its first screen is the sky (the animation in its right half) with the current block at its foot
/// and the hourly card over every hour at the bottom; below it the 5 or 10 day list, the toggle between
/// them, and the detail cards, which move with the list's height.
/// </summary>
public static class Weather2Template
{
    /// <summary>
    /// Room for the toggle above the first card: BuildToggle puts the pill 8 dp down and makes it
    /// 40 dp high, which leaves 8 dp below it (8 + 40 + 8 = 56).
    /// </summary>
    public const float ToggleRowHeight = 56f;

    /// <summary>
    /// The direction is asked for inside the callback, so it is read when a screen is built and not
    /// when the template is created; nothing here turns a screen that already stands.
    /// </summary>
    public static SceneTemplate Create(Func<bool> rightToLeft) => new("Weather 2 Screen", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Weather Screen", ScreenAnimations.FullScreen, null, null);
        var presentation = root.AddComponent<Weather2PresentationScript>();
        // Added before the header, because the header's buttons, its shortcuts and the toggle take
        // this component's methods as their handlers.
        var controller = root.AddComponent<Weather2ControllerScript>();

        var header = WeatherScreenParts.BuildHeader(safe, controller.handleMenuClick, controller.handleSearchLocationsClick, controller.handleAlertsClick);
        presentation.locationText = header.Location;
        presentation.gpsLocationImage = header.Gps;
        // BuildHeader leaves this button inactive, so it stays hidden until it is activated.
        presentation.alertsButton = header.AlertsButton;
        presentation.alertsImage = header.AlertsImage;
        // Place over time: the name moves up to make room for the hour under it.
        RectTransform.Of(header.Location.SceneObject).OffsetMin = new Vector2(104, 16);
        header.Gps.RectTransform.Pivot = new Vector2(1, 0.5f);
        // Lifts the glyph as far as the name: raising the name's lower edge to 16 in the 56 dp
        // header moves its centre from 28 to 36, and 0.5 + 8 / 56 is that same height as a
        // fraction (about 0.643).
        var gpsAnchor = new Vector2(0.5f, 0.5f + 8f / WeatherScreenParts.HeaderHeight);
        (header.Gps.RectTransform.AnchorMin, header.Gps.RectTransform.AnchorMax) = (gpsAnchor, gpsAnchor);
        // The width is relative to the header: -208 leaves 104 dp free on both sides, like the
        // name's insets. That clears the alerts button, which reaches 52 + 48 = 100 dp in from the
        // right.
        var time = UiFactory.CreateRect(header.Panel.SceneObject, "Local Time", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 4), new Vector2(-208, 18), new Vector2(0.5f, 0));
        presentation.localTimeText = WeatherScreenParts.Text(time, 12, WeatherScreenParts.Secondary, TextAlignment.MiddleCenter);
        RectTransform.Of(header.Location.SceneObject).OffsetMax = new Vector2(-104, 0);

        var content = UiFactory.CreateStretched(safe.SceneObject, "Content");
        content.OffsetMax = new Vector2(0, -WeatherScreenParts.HeaderHeight);
        // Clips the page to the area under the header; without it, scrolled content would be drawn
        // over the header.
        content.SceneObject.AddComponent<RectMask>();
        WeatherScreenParts.Surface(content);
        presentation.contentPanel = content;
        presentation.weatherVerticalPagesScrollControl = content.SceneObject.AddComponent<VerticalPanelsControlScript>();

        // The first screen: the sky with the current block at its foot, the hourly card under it.
        var first = UiFactory.CreateStretched(content.SceneObject, "Weather Panel 1");
        var block = WeatherScreenParts.Top(first, "Top Block", 0, FirstScreenScript.MINIMUM_SKY_HEIGHT);
        presentation.weatherAnimationPanel = UiFactory.CreateRect(block.SceneObject, "Animation Panel", new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // The text is stacked up from the block's foot: chance of rain from 8 to 30, feels like
        // from 32 to 54, conditions from 56 to 84 and temperature from 84 to 208. Anchored to the
        // foot, the lines stay there when the sky's height changes.
        var temperature = WeatherScreenParts.Text(Bottom(block, "Temperature", 84, 124, 12, 16), 96, Color32.White, TextAlignment.MiddleLeft, 300);
        temperature.TabularFigures = true;
        presentation.temperatureText = temperature;
        presentation.currentConditionsText = WeatherScreenParts.Text(Bottom(block, "Conditions", 56, 28, 16, 16), 20, Color32.White, TextAlignment.MiddleLeft);
        var feelsLike = WeatherScreenParts.Text(Bottom(block, "Feels Like", 32, 22, 16, 16), 14, WeatherScreenParts.Secondary, TextAlignment.MiddleLeft);
        feelsLike.TabularFigures = true;
        presentation.feelsLikeText = feelsLike;
        var pop = WeatherScreenParts.Text(Bottom(block, "Chance Of Rain", 8, 22, 16, 16), 14, Color32.White, TextAlignment.MiddleLeft, 500);
        pop.SceneObject.SetActive(false);
        presentation.chanceOfRainText = pop;
        presentation.hoursPlaceholder = WeatherScreenParts.Top(first, "Hours", FirstScreenScript.MINIMUM_SKY_HEIGHT + WeatherScreenParts.Gap, HoursPanelTemplate.Height);

        // The lower page: the daily list, then the block that follows its height.
        var lowerPage = UiFactory.CreateRect(content.SceneObject, "Lower Page", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        WeatherScreenParts.Surface(lowerPage);
        // Starts with no height, as does the page around it; both are sized at the end, once the
        // cards have been stacked.
        var lower = WeatherScreenParts.Top(lowerPage, "Weather Panel 2", 0, 0);
        var layout = first.SceneObject.AddComponent<FirstScreenScript>();
        layout.viewport = content;
        layout.sky = block;
        layout.hours = presentation.hoursPlaceholder;
        // The card plus two gaps, one of which is the gap already placed between the sky and the
        // card.
        layout.hoursHeight = HoursPanelTemplate.Height + 2 * WeatherScreenParts.Gap;
        layout.lowerPage = lowerPage;
        layout.lowerPanel = lower;
        presentation.weatherPanel2 = lower;
        presentation.daysPresentation = DaysPanelTemplate.Build(lower);

        // Anchored and pivoted at its top edge, so a new height extends it downwards and moving it
        // carries the toggle and all the cards along.
        var bottom = UiFactory.CreateRect(lower.SceneObject, "Bottom Moving Panel", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        presentation.bottomMovingPanel = bottom;
        (presentation.collapseButton5DaysText, presentation.collapseButton10DaysText) = BuildToggle(bottom, controller.handleCollapseDaysClick);

        // Distance from the top of the bottom block to the next card; after each card it grows by
        // that card's height and a gap. The three-line details card is 44 + 3 * 24 + 12 = 128
        // high, so precipitation starts at 56 + 128 + 12 = 196.
        var y = ToggleRowHeight;
        var details = WeatherScreenParts.BuildDetailsCard(bottom, y, 3, PanelStyle.CardColor);
        (presentation.currentDetailsTitleText, presentation.currentDetailsLabelsText, presentation.currentDetailsValuesText) = (details.Title, details.Labels, details.Values);
        y += details.Card.SizeDelta.Y + WeatherScreenParts.Gap;

        var precipitation = WeatherScreenParts.BuildStripCard(bottom, "Precipitation", y, PrecipitationPanelTemplate.Height);
        (presentation.precipitationPlaceholder, presentation.precipitationTitleText, presentation.precipitationVolumeText) = (precipitation.Placeholder, precipitation.Title, precipitation.Value);
        y += PrecipitationPanelTemplate.Height + WeatherScreenParts.Gap;

        var wind = WeatherScreenParts.BuildStripCard(bottom, "Wind", y, WindPanelTemplate.Height);
        presentation.windPlaceholder = wind.Placeholder;
        presentation.windTitleText = wind.Title;
        // The wind speed, unit and arrow made next take up the same line, so the strip card's
        // single value is switched off to keep them from overlapping.
        wind.Value.SceneObject.SetActive(false);
        (presentation.windSpeedText, presentation.windSpeedUnitText, presentation.windDirectionImage) = WeatherScreenParts.BuildWindValue(bottom, y);
        y += WindPanelTemplate.Height + WeatherScreenParts.Gap;

        var sun = WeatherScreenParts.BuildSunCard(bottom, y, null);
        presentation.sunriseSunsetScript = sun.Presentation;
        presentation.sunriseSunsetTitleText = sun.Title;
        y += SunriseSunsetPanelTemplate.Height + WeatherScreenParts.Gap;

        presentation.weatherProviderAttributionText = WeatherScreenParts.Text(WeatherScreenParts.Top(bottom, "Attribution", y + 4, 20, 16, 16), 12, WeatherScreenParts.Secondary, TextAlignment.MiddleCenter);
        // The attribution starts at y + 4 and is 20 high, so it ends at y + 24; BottomRoom is left
        // free below it.
        bottom.SizeDelta = bottom.SizeDelta with { Y = y + 24 + PagedWeatherTemplate.BottomRoom };
        // Counts the bottom block alone; the height of the daily list is not part of this figure.
        lower.SizeDelta = lower.SizeDelta with { Y = bottom.SizeDelta.Y };
        lowerPage.SizeDelta = lower.SizeDelta;

        // With null, the panels keep the colour their own templates give them.
        presentation.hoursPanelTemplate = WeatherScreenParts.HoursPanelTemplateOf(null);
        presentation.precipitationPanelTemplate = WeatherScreenParts.PrecipitationPanelTemplateOf(null);
        presentation.windPanelTemplate = WeatherScreenParts.WindPanelTemplateOf(null);

        if (rightToLeft())
        {
            // Runs after all the building above, so the offsets there can be written for
            // left-to-right only.
            ScreenMirror.Apply(root);
            // The sun rises at the arc's left end in every language.
            ScreenMirror.Apply(sun.Card.SceneObject);
            // The title belongs to the card that was just turned back, so its right alignment has
            // to be set by hand.
            sun.Title.Alignment = TextAlignment.MiddleRight;
        }
        return root;
    });

    /// <summary>A rectangle across the parent from <paramref name="bottom"/> up, <paramref name="height"/> high, with side insets.</summary>
    private static RectTransform Bottom(RectTransform parent, string name, float bottom, float height, float left, float right) =>
        UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 0), new Vector2(1, 0), new Vector2((left - right) / 2f, bottom), new Vector2(-left - right, height), new Vector2(0.5f, 0));

    /// <summary>The pill under the list that switches between five and ten days; the shown choice is opaque.</summary>
    private static (Label FiveDays, Label TenDays) BuildToggle(RectTransform bottom, Action onClick)
    {
        var toggle = UiFactory.CreateRect(bottom.SceneObject, "Collapse Button", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(128, 40), new Vector2(0.5f, 1));
        // Half of the 40 dp height, which makes the ends fully round.
        UiFactory.AddImage(toggle, PanelStyle.CardColor).CornerRadius = 20;
        // One button covers the whole pill, so a tap on either half calls the same handler. The
        // labels and the divider take no raycasts and so cannot catch the tap.
        toggle.SceneObject.AddComponent<Button>().Clicked += onClick;
        var five = WeatherScreenParts.Text(UiFactory.CreateRect(toggle.SceneObject, "5 Days", new Vector2(0, 0), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero), 14, Color32.White, TextAlignment.MiddleCenter, 500);
        var ten = WeatherScreenParts.Text(UiFactory.CreateRect(toggle.SceneObject, "10 Days", new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero), 14, Color32.White, TextAlignment.MiddleCenter, 500);
        var divider = UiFactory.CreateRect(toggle.SceneObject, "Divider", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1, 20));
        UiFactory.AddImage(divider, PanelStyle.Separator).RaycastTarget = false;
        return (five, ten);
    }
}
