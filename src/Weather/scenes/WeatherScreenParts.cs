using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Scenes.Art;
using Weather.Scenes.Panels;
using Weather.View.Screens;
using Weather.View.Screens.Tabs;
using Weather.View.SunriseSunset;

namespace Weather.Scenes;

/// <summary>
/// The pieces the three weather screens are built from, in dp: the header with its buttons, the tab bar,
/// lines of text, the detail cards, and the templates of the panels the screens make on their first refresh.
/// </summary>
public static class WeatherScreenParts
{
    public const float HeaderHeight = 56f;
    public const float TabBarHeight = 44f;
    public const float Margin = 16f;
    public const float Gap = 12f;
    public const float DetailLineHeight = 24f;
    public const float CardTitleHeight = 44f;

    public static readonly Color32 Secondary = PanelStyle.SecondaryText;

    /// <summary>The header's parts the presentation fills.</summary>
    public sealed record Header(RectTransform Panel, Label Location, Image Gps, SceneObject AlertsButton, Image AlertsImage);

    /// <summary>A detail card: its title and the two columns of labels and values.</summary>
    public sealed record DetailsCard(RectTransform Card, Label Title, Label Labels, Label Values);

    /// <summary>A strip card: the placeholder its panel is made in, and the title and value written over the panel's first line.</summary>
    public sealed record StripCard(RectTransform Placeholder, Label Title, Label Value);

    /// <summary>A rectangle across the parent from <paramref name="top"/> down, <paramref name="height"/> high, with side insets.</summary>
    public static RectTransform Top(RectTransform parent, string name, float top, float height, float left = 0f, float right = 0f) =>
        UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2((left - right) / 2f, -top), new Vector2(-left - right, height), new Vector2(0.5f, 1));

    /// <summary>A label that takes no taps; wrapped, or kept on each line and ended with "…" where a line does not fit.</summary>
    public static Label Text(RectTransform rect, float size, Color32 color, TextAlignment alignment, int weight = 400, bool wrap = false)
    {
        var label = UiFactory.AddLabel(rect, "", size, color, alignment);
        label.FontWeight = weight;
        label.Overflow = wrap ? TextOverflow.Wrap : TextOverflow.Ellipsis;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A 48 dp touch target with a 24 dp glyph, at one end of the header.</summary>
    public static (SceneObject Button, Image Glyph) IconButton(RectTransform parent, string name, Picture picture, bool right, float inset, Action onClick)
    {
        var x = right ? 1f : 0f;
        var rect = UiFactory.CreateRect(parent.SceneObject, name, new Vector2(x, 0.5f), new Vector2(x, 0.5f), new Vector2(right ? -inset : inset, 0), new Vector2(48, 48), new Vector2(x, 0.5f));
        UiFactory.AddImage(rect, Color32.Clear);
        var glyph = UiFactory.AddImage(UiFactory.CreateStretched(rect.SceneObject, "Glyph", 12), Color32.White, picture);
        glyph.RaycastTarget = false;
        rect.SceneObject.AddComponent<Button>().Clicked += onClick;
        return (rect.SceneObject, glyph);
    }

    /// <summary>
    /// The 56 dp header: menu at the left, the place centred, search and (when there are alerts) the alerts
    /// button at the right; Ctrl+F (or "/") and Ctrl+, do what search and menu do.
    /// </summary>
    public static Header BuildHeader(RectTransform safe, Action menu, Action search, Action alerts)
    {
        var shortcuts = safe.SceneObject.Parent!.AddComponent<ScreenShortcutsScript>();
        shortcuts.findEvent.AddListener(search);
        shortcuts.settingsEvent.AddListener(menu);
        var header = Top(safe, "Header", 0, HeaderHeight);
        IconButton(header, "Menu Button", ScreenGlyphs.Menu, right: false, 4, menu);
        IconButton(header, "Search Button", ScreenGlyphs.Search, right: true, 4, search);
        var (alertsButton, alertsGlyph) = IconButton(header, "Alerts Button", ScreenGlyphs.WarningTriangle, right: true, 52, alerts);
        alertsButton.SetActive(false);

        // Centred between the buttons; room at the left for the glyph before the name.
        var place = UiFactory.CreateStretched(header.SceneObject, "Location");
        place.OffsetMin = new Vector2(104, 0);
        place.OffsetMax = new Vector2(-104, 0);
        var location = Text(place, 20, Color32.White, TextAlignment.MiddleCenter, 500);
        var gps = UiFactory.CreateRect(header.SceneObject, "Gps", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 16), new Vector2(1, 0.5f));
        var gpsImage = UiFactory.AddImage(gps, Color32.White, ScreenGlyphs.Location);
        gpsImage.RaycastTarget = false;
        gps.SceneObject.SetActive(false);
        return new Header(header, location, gpsImage, alertsButton, alertsGlyph);
    }

    /// <summary>The 44 dp tab bar: three equal tabs in 14 medium capitals, the 2 dp underline under the selected one.</summary>
    public static TabsPresentationScript BuildTabBar(RectTransform parent, float top, Action<int> onTabSelected)
    {
        var bar = Top(parent, "Tab Bar", top, TabBarHeight);
        var tabs = bar.SceneObject.AddComponent<TabsPresentationScript>();
        tabs.parent = bar;
        var labels = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var tab = UiFactory.CreateRect(bar.SceneObject, "Tab " + i, new Vector2(i / 3f, 0), new Vector2((i + 1) / 3f, 1), Vector2.Zero, Vector2.Zero);
            UiFactory.AddImage(tab, Color32.Clear);
            labels[i] = Text(UiFactory.CreateStretched(tab.SceneObject, "Label", 4), 14, TabsPresentationScript.unselectedTabColor, TextAlignment.MiddleCenter, 500);
            tab.SceneObject.AddComponent<Button>().Clicked += () => onTabSelected(index);
        }
        tabs.todayText = labels[0];
        tabs.tomorrowText = labels[1];
        tabs.daysText = labels[2];
        // Under the first tab, 32 dp narrower than it; the bar moves it by the pager's percentage.
        var underline = UiFactory.CreateRect(bar.SceneObject, "Underline", new Vector2(0, 0), new Vector2(1 / 3f, 0), Vector2.Zero, new Vector2(-32, 2), new Vector2(0.5f, 0));
        UiFactory.AddImage(underline, Color32.White).CornerRadius = 1;
        tabs.underscorePanel = underline;
        return tabs;
    }

    /// <summary>A card with a title and lines of labels (left, secondary) and values (right).</summary>
    public static DetailsCard BuildDetailsCard(RectTransform parent, float top, int lines, Color32 cardColor)
    {
        var card = Top(parent, "Details Card", top, DetailsCardHeight(lines), Margin, Margin);
        UiFactory.AddImage(card, cardColor).CornerRadius = PanelStyle.CardRadius;
        var title = Text(Top(card, "Title", PanelStyle.CardPadding - 4f, 28f, PanelStyle.CardPadding, PanelStyle.CardPadding), 16, Color32.White, TextAlignment.MiddleLeft, 500);
        var area = Top(card, "Lines", CardTitleHeight, lines * DetailLineHeight, PanelStyle.CardPadding, PanelStyle.CardPadding);
        var labels = Lines(area, "Labels", Secondary, TextAlignment.UpperLeft);
        var values = Lines(area, "Values", Color32.White, TextAlignment.UpperRight);
        values.TabularFigures = true;
        return new DetailsCard(card, title, labels, values);
    }

    public static float DetailsCardHeight(int lines) => CardTitleHeight + lines * DetailLineHeight + Gap;

    /// <summary>The placeholder of a strip panel across the parent, with the card's title and value written over its first line.</summary>
    public static StripCard BuildStripCard(RectTransform parent, string name, float top, float height, float valueRightInset = 0f)
    {
        var placeholder = Top(parent, name, top, height);
        var title = Text(Top(parent, name + " Title", top + PanelStyle.CardPadding - 4f, 28f, Margin + PanelStyle.CardPadding, Margin + PanelStyle.CardPadding), 16, Color32.White, TextAlignment.MiddleLeft, 500);
        // The value shares the line with the title, so it is set smaller than a card's headline value.
        var value = Text(Top(parent, name + " Value", top + PanelStyle.CardPadding - 4f, 28f, Margin + PanelStyle.CardPadding + 112f, Margin + PanelStyle.CardPadding + valueRightInset), 14, Color32.White, TextAlignment.MiddleRight, 500);
        value.TabularFigures = true;
        return new StripCard(placeholder, title, value);
    }

    /// <summary>
    /// The wind card's value: the speed in 20 in its wind colour, the unit and direction in 14 beside it and a
    /// small arrow turned to the wind, lined up from the right (clear of the turbine).
    /// </summary>
    public static (Label Speed, Label Unit, Image Arrow) BuildWindValue(RectTransform parent, float top)
    {
        var row = Top(parent, "Wind Value", top + PanelStyle.CardPadding - 4f, 28f, Margin + PanelStyle.CardPadding + 100f, Margin + PanelStyle.CardPadding + 34f);
        var flow = row.SceneObject.AddComponent<RowFlowScript>();
        var unit = Text(Piece(row, "Unit", 60), 14, Secondary, TextAlignment.MiddleRight);
        var speed = Text(Piece(row, "Speed", 40), 20, Color32.White, TextAlignment.MiddleRight, 500);
        speed.TabularFigures = true;
        var arrowRect = Piece(row, "Direction", 16);
        // The arrow turns about its own centre, inside the piece the row lines up.
        var arrowGlyph = UiFactory.CreateRect(arrowRect.SceneObject, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 16));
        var arrow = UiFactory.AddImage(arrowGlyph, Color32.White, PanelPictures.WindArrow);
        arrow.RaycastTarget = false;
        flow.add(RectTransform.Of(unit.SceneObject), unit);
        flow.add(RectTransform.Of(speed.SceneObject), speed);
        flow.add(arrowRect);
        flow.spacing = 6f;
        return (speed, unit, arrow);
    }

    private static RectTransform Piece(RectTransform row, string name, float width) =>
        UiFactory.CreateRect(row.SceneObject, name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(width, 28), new Vector2(1, 0.5f));

    private static Label Lines(RectTransform area, string name, Color32 color, TextAlignment alignment)
    {
        var label = Text(UiFactory.CreateStretched(area.SceneObject, name), 14, color, alignment);
        // 14 dp type on 24 dp lines.
        label.LineSpacing = DetailLineHeight / (14f * 1.362f);
        return label;
    }

    /// <summary>The sun card, made with the screen (its presentation is a reference of the screen); its title is the card's own.</summary>
    public static DetailPanel<SunriseSunsetPresentationScript> BuildSunCard(RectTransform parent, float top, Color32? cardColor)
    {
        var holder = Top(parent, "Sun", top, SunriseSunsetPanelTemplate.Height);
        var panel = SunriseSunsetPanelTemplate.Build(holder);
        Recolour(panel.Card, cardColor);
        panel.Value.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The hourly card's template; with a colour of its own the card is drawn in it.</summary>
    public static SceneTemplate HoursPanelTemplateOf(Color32? cardColor) => new("Hours Panel", parent =>
    {
        var panel = HoursPanelTemplate.Build(RectTransform.Of(parent));
        var card = RectTransform.Of(panel.SceneObject);
        Recolour(card, cardColor);
        return panel.SceneObject;
    });

    /// <summary>The precipitation card's template; the screen writes the card's title and volume itself.</summary>
    public static SceneTemplate PrecipitationPanelTemplateOf(Color32? cardColor) => new("Precipitation Panel", parent =>
    {
        var panel = PrecipitationPanelTemplate.Build(RectTransform.Of(parent));
        return Adopt(panel.Card, panel.Title, panel.Value, cardColor);
    });

    /// <summary>The wind card's template; the screen writes the card's title and speed itself.</summary>
    public static SceneTemplate WindPanelTemplateOf(Color32? cardColor) => new("Wind Panel", parent =>
    {
        var panel = WindPanelTemplate.Build(RectTransform.Of(parent));
        return Adopt(panel.Card, panel.Title, panel.Value, cardColor);
    });

    private static SceneObject Adopt(RectTransform card, Label title, Label value, Color32? cardColor)
    {
        title.SceneObject.SetActive(false);
        value.SceneObject.SetActive(false);
        Recolour(card, cardColor);
        return card.SceneObject;
    }

    private static void Recolour(RectTransform card, Color32? cardColor)
    {
        if (cardColor is { } colour && card.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }

    /// <summary>A clear surface that takes presses, so a drag anywhere on a page moves it.</summary>
    public static void Surface(RectTransform rect) => UiFactory.AddImage(rect, Color32.Clear);
}
