/*
 * Builds the screen for finding and picking a place, and the templates for its two kinds of rows.
 * The tree is made left to right first, with its parts handed to the presentation and its input
 * events attached to the controller. Only then is it mirrored for a right-to-left language. The
 * rows are not in the tree at that time, so their templates are wrapped to be mirrored on their
 * own. Both kinds of rows share one base, which supplies the press handling, the tint and the
 * separator.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.View.Controls;
using Weather.View.Screens;
using Weather.View.Screens.Loading;
using Weather.View.Screens.Locations;

namespace Weather.Scenes;

/// <summary>
/// The locations screen: back and the search field (magnifier, placeholder, clear button) in the header,
/// then the scrolling list: the GPS row with the crosshair, saved places with a pin, the name over the
/// country; or, while searching, one row per result.
/// </summary>
public static class LocationsScreenTemplate
{
    /// <summary>
    /// Split in half by the row's anchors: the name takes the upper 32, the country the lower 32.
    /// </summary>
    private const float LocationRowHeight = 64f;
    private const float SearchRowHeight = 56f;
    /// <summary>
    /// Half of this value is used for the field's upper and lower offsets and for its corner
    /// radius, so the ends stay fully round when it changes.
    /// </summary>
    private const float FieldHeight = 44f;

    /// <param name="locationChangeEvent">The channel on which picked places are announced.</param>
    /// <param name="rightToLeft">Whether the screen is laid out for a right-to-left language when it is made.</param>
    public static SceneTemplate Create(LocationEvent locationChangeEvent, Func<bool> rightToLeft) => new("Locations Screen", parent =>
    {
        // The direction is asked for inside this builder, not when the template is created, so a
        // language chosen in between is respected.
        var (root, safe) = ScreenParts.Screen(parent, "Locations Screen", ScreenAnimations.FullScreen, ScreenParts.ScreenTop, ScreenParts.ScreenBottom);
        var presentation = root.AddComponent<LocationsPresentationScript>();
        var controller = root.AddComponent<LocationsControllerScript>();
        controller.locationChangeEvent = locationChangeEvent;

        var column = ScreenHeader.Column(safe);
        var (header, back) = ScreenHeader.Create(column);
        back.Clicked += controller.onBackButtonClicked;
        var field = SearchField(header, controller, out var clear);
        presentation.searchInputField = field;
        presentation.clearButton = clear;
        // These two are looked up by the names that SearchField gives them; a name changed there
        // has to be changed here too.
        presentation.searchGlyph = field.SceneObject.FindChild("Search Glyph");
        presentation.searchingIndicator = field.SceneObject.FindChild("Searching");

        var (viewport, content) = ScreenHeader.List(column, ScreenHeader.Height + 8, 0);
        // The end of a long list scrolls clear of the notice at the foot of the screen.
        content.SceneObject.AddComponent<VerticalStack>().paddingBottom = 48;
        // The scroll script sits on the fixed viewport and moves the content inside it, so it
        // needs the content as a separate reference.
        var scroll = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        scroll.scrollDirection = ScrollDirection.Vertical;
        scroll.contentPanel = content;
        presentation.locationsScrollPanelScript = scroll;
        presentation.locationsListPanel = content;
        // The panel is a child of the viewport, not of the content, so it doesn't scroll and takes
        // no place in the stack of rows. It is made before the mirroring below so that it is
        // covered by it.
        NoResults(viewport, presentation);
        // The function is passed on rather than its present answer, as rows can be made long after
        // the screen.
        presentation.locationItemTemplate = ScreenMirror.Wrap(LocationRow(), rightToLeft);
        presentation.searchItemTemplate = ScreenMirror.Wrap(SearchRow(), rightToLeft);

        if (rightToLeft())
        {
            // This has to come after the whole tree is built, because objects added later would be
            // missed, and before the caret is set, because it would change the caret's anchors
            // again.
            ScreenMirror.Apply(root);
            // The caret is placed from the text's left edge whatever the direction.
            var caret = field.Caret!.RectTransform;
            // Only the horizontal anchors go back to the left edge; the vertical ones are kept as
            // they are.
            caret.AnchorMin = new Vector2(0, caret.AnchorMin.Y);
            caret.AnchorMax = new Vector2(0, caret.AnchorMax.Y);
            caret.Pivot = new Vector2(0.5f, 0.5f);
        }
        return root;
    });

    /// <summary>A rounded field filling the header after the back button, with the magnifier before the text and the clear button after it.</summary>
    private static TextField SearchField(RectTransform header, LocationsControllerScript controller, out SceneObject clearButton)
    {
        var field = UiFactory.CreateTextField(header.SceneObject, "Search Field", "", Color32.White.WithAlpha(38), Color32.White, 16);
        var rect = RectTransform.Of(field.SceneObject);
        // Both vertical anchors are at the header's middle, so the offsets of -22 and 22 give the
        // height of 44. Horizontally the field stretches from 56, clear of the back button, to 16
        // before the end.
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(56, -FieldHeight / 2);
        rect.OffsetMax = new Vector2(-16, FieldHeight / 2);
        field.SceneObject.GetComponent<Image>()!.CornerRadius = FieldHeight / 2;
        field.CharacterLimit = 100;
        var area = RectTransform.Of(field.SceneObject.FindChild("Text Area")!);
        // The insets keep the text off the glyphs. The magnifier covers 14 to 34 from the left,
        // and the clear button 2 to 42 from the right, so 44 leaves both free.
        area.OffsetMin = new Vector2(44, 0);
        area.OffsetMax = new Vector2(-44, 0);
        field.Placeholder!.Color = ScreenParts.Secondary;

        var magnifier = UiFactory.CreateRect(field.SceneObject, "Search Glyph", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(20, 20), new Vector2(0, 0.5f));
        var glyph = UiFactory.AddImage(magnifier, ScreenParts.Secondary, ScreenGlyphs.Search);
        glyph.RaycastTarget = false;
        // It is centred at 24, which is also the middle of the magnifier (14 plus half of 20), so
        // one can take the other's place without a visible shift. It starts hidden.
        var spinner = UiFactory.CreateRect(field.SceneObject, "Searching", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(18, 18), new Vector2(0.5f, 0.5f));
        UiFactory.AddImage(spinner, ScreenParts.Secondary, ScreenGlyphs.SpinnerArc).RaycastTarget = false;
        spinner.SceneObject.AddComponent<LoadingSpinnerScript>();
        spinner.SceneObject.SetActive(false);

        var clear = UiFactory.CreateRect(field.SceneObject, "Clear Button", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(40, 40), new Vector2(1, 0.5f));
        // An invisible surface of 40 by 40 takes the press, while the cross drawn in it is only 20
        // by 20. The button starts hidden, as the field starts empty.
        UiFactory.AddImage(clear, Color32.Clear);
        var cross = UiFactory.CreateStretched(clear.SceneObject, "Glyph", 10);
        UiFactory.AddImage(cross, ScreenParts.Secondary, ScreenGlyphs.Clear).RaycastTarget = false;
        clear.SceneObject.AddComponent<Button>().Clicked += controller.onClearSeachResultsClicked;
        clear.SceneObject.SetActive(false);
        clearButton = clear.SceneObject;

        // The controller's methods take no argument, so the text carried by the events is dropped
        // here.
        field.ValueChanged += _ => controller.onSearchInputValueChanged();
        field.EditEnded += _ => controller.onSearchInputEndEdit();
        return field;
    }

    /// <summary>What a search that found nothing shows: the crossed-out magnifier over the query.</summary>
    private static void NoResults(RectTransform viewport, LocationsPresentationScript presentation)
    {
        // The width of -64 against stretched anchors leaves 32 on each side. Inside, the glyph
        // takes the top 64, and the query follows at 76, after a gap of 12, and ends at 100 of the
        // 120.
        var panel = UiFactory.CreateRect(viewport.SceneObject, "No Results", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -48), new Vector2(-64, 120), new Vector2(0.5f, 1));
        var glyph = UiFactory.CreateRect(panel.SceneObject, "Glyph", new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(64, 64), new Vector2(0.5f, 1));
        var image = UiFactory.AddImage(glyph, Color32.White.WithAlpha(110), ScreenGlyphs.SearchNothing);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var text = UiFactory.CreateRect(panel.SceneObject, "Query", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -76), new Vector2(0, 24), new Vector2(0.5f, 1));
        presentation.noResultsText = UiFactory.AddLabel(text, "", 16, ScreenParts.Secondary, TextAlignment.MiddleCenter);
        presentation.noResultsText.Overflow = TextOverflow.Overflow;
        // A long query stays on one line and is cut at the label's edges instead of running out of
        // the panel.
        presentation.noResultsText.ClipToRect = true;
        presentation.noResultsText.RaycastTarget = false;
        // Hidden until a search ends without results; the presentation gets the whole panel so
        // that it can switch glyph and text together.
        panel.SceneObject.SetActive(false);
        presentation.noResultsPanel = panel.SceneObject;
    }

    private static SceneTemplate LocationRow() => new("Location Row", parent =>
    {
        var (row, button) = Row(parent, "Location Row", LocationRowHeight);
        var item = row.SceneObject.AddComponent<LocationItemScript>();
        // The item handles both the tap and the long press, so it has to be added to the row
        // before these listeners are attached.
        button.onClick.AddListener(item.onLocationItemClicked);
        button.onLongPress.AddListener(item.onLocationItemLongPressed);

        // Both icons lie on the same spot, and the item holds both so that it can choose between
        // them by the kind of place.
        item.gpsLocationIcon = Icon(row, "Gps Icon", ScreenGlyphs.Gps, Color32.White);
        item.addedLocationIcon = Icon(row, "Pin Icon", ScreenGlyphs.Pin, Color32.White.WithAlpha(215));
        var city = UiFactory.CreateRect(row.SceneObject, "City", new Vector2(0, 0.5f), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // The offsets replace the zero position and size given above. The name runs from 1 above
        // the row's middle to 6 below its top, and the country mirrors this in the lower half, so
        // each line is 25 high with 2 between them.
        city.OffsetMin = new Vector2(64, 1);
        city.OffsetMax = new Vector2(-16, -6);
        item.cityText = UiFactory.AddLabel(city, "", 16, Color32.White, TextAlignment.MiddleLeft);
        item.cityText.FontWeight = 500;
        item.cityText.Overflow = TextOverflow.Overflow;
        item.cityText.ClipToRect = true;
        item.cityText.RaycastTarget = false;
        var country = UiFactory.CreateRect(row.SceneObject, "Country", new Vector2(0, 0), new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        country.OffsetMin = new Vector2(64, 6);
        country.OffsetMax = new Vector2(-16, -1);
        item.countryText = UiFactory.AddLabel(country, "", 13, ScreenParts.Secondary, TextAlignment.MiddleLeft);
        item.countryText.Overflow = TextOverflow.Overflow;
        item.countryText.ClipToRect = true;
        item.countryText.RaycastTarget = false;
        return row.SceneObject;
    });

    private static SceneTemplate SearchRow() => new("Search Row", parent =>
    {
        var (row, button) = Row(parent, "Search Row", SearchRowHeight);
        var item = row.SceneObject.AddComponent<SearchItemScript>();
        button.onClick.AddListener(item.onSearchItemClicked);
        Icon(row, "Pin Icon", ScreenGlyphs.Pin, ScreenParts.Secondary, 20);
        var text = UiFactory.CreateStretched(row.SceneObject, "Description");
        // With 4 off the top and bottom of the 56 high row, 48 remain for a description that may
        // wrap; what doesn't fit is clipped.
        text.OffsetMin = new Vector2(64, 4);
        text.OffsetMax = new Vector2(-16, -4);
        item.descriptionText = UiFactory.AddLabel(text, "", 15, Color32.White, TextAlignment.MiddleLeft);
        item.descriptionText.Overflow = TextOverflow.Wrap;
        item.descriptionText.ClipToRect = true;
        item.descriptionText.RaycastTarget = false;
        return row.SceneObject;
    });

    /// <summary>
    /// A full-width row that scrolls with the list: a drag on it moves the list, a tap clicks, a long press
    /// is reported; the pressed (or highlighted) tint is a rounded card inside 8 dp margins.
    /// </summary>
    private static (RectTransform Row, ScrollButtonScript Button) Row(SceneObject parent, string name, float height)
    {
        // Anchored to the top of its parent with the pivot on its upper edge, so the height grows
        // downwards and the width follows the list.
        var row = UiFactory.CreateRect(parent, name, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, height), new Vector2(0.5f, 1));
        var tint = UiFactory.CreateStretched(row.SceneObject, "Tint");
        tint.OffsetMin = new Vector2(8, 2);
        tint.OffsetMax = new Vector2(-8, -2);
        // Of the images in a row this is the one that still takes touches; the icons, labels and
        // separator give them up. A press therefore lands here, and the button on the parent
        // recolours this image.
        var background = UiFactory.AddImage(tint, Color32.Clear);
        background.CornerRadius = 12;
        var separator = UiFactory.CreateRect(row.SceneObject, "Separator", new Vector2(0, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0));
        // The line starts at 64, level with the text, and is 1 high at the row's lower edge.
        separator.OffsetMin = new Vector2(64, 0);
        separator.OffsetMax = new Vector2(-16, 1);
        UiFactory.AddImage(separator, Color32.White.WithAlpha(22)).RaycastTarget = false;
        var button = row.SceneObject.AddComponent<ScrollButtonScript>();
        button.backgroundImage = background;
        button.normalColor = Color32.Clear;
        button.selectedColor = Color32.White.WithAlpha(46);
        return (row, button);
    }

    private static Image Icon(RectTransform row, string name, Picture picture, Color32 color, float size = 24)
    {
        // The position is the icon's centre, so icons of different sizes line up: 24 covers 24 to
        // 48 and 20 covers 26 to 46, both clear of the text at 64.
        var rect = UiFactory.CreateRect(row.SceneObject, name, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(size, size));
        var image = UiFactory.AddImage(rect, color, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
