/*
 * Builds the alerts screen as a template whose delegate creates the object tree and hands its
 * parts to two scripts on the root. The controller receives the back click; the presentation
 * script receives the title label, the list content, the scroll view and two row templates. Those
 * row templates are separate from the screen, so no alert row exists when Create's delegate
 * returns. Each row carries its own script, which is given the labels and icons it has to fill or
 * switch.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Screens;
using Weather.View.Screens.Alerts;

namespace Weather.Scenes;

/// <summary>
/// The alerts screen: a 56 dp header with back and the title, then the scrolling list of alerts, each a
/// card-like header row (level-coloured warning glyph, title, chevron) over its description.
/// </summary>
public static class AlertsScreenTemplate
{
    private const float HeaderHeight = 56f;
    private const float RowHeight = 56f;

    /// <param name="rightToLeft">Whether the rows are laid out for a right-to-left language when they are made.</param>
    public static SceneTemplate Create(Func<bool> rightToLeft) => new("Alerts Screen", parent =>
    {
        // The screen supplies two rectangles: scripts go on root, while the header and list go
        // under safe.
        var (root, safe) = ScreenParts.Screen(parent, "Alerts Screen", ScreenAnimations.FullScreen, ScreenParts.ScreenTop, ScreenParts.ScreenBottom);
        var presentation = root.AddComponent<AlertsPresentationScript>();
        // The controller must exist before the header is built, since the back button subscribes
        // one of its methods.
        var controller = root.AddComponent<AlertsControllerScript>();

        var header = UiFactory.CreateRect(safe.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, HeaderHeight), new Vector2(0.5f, 1));
        var back = UiFactory.CreateRect(header.SceneObject, "Back Button", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        // The clear image gives the 48 dp square a surface for taps; the glyph above it is
        // excluded from them.
        UiFactory.AddImage(back, Color32.Clear);
        // An inset of 12 on each side leaves a 24 dp glyph in the 48 dp button.
        var backGlyph = UiFactory.CreateStretched(back.SceneObject, "Glyph", 12);
        UiFactory.AddImage(backGlyph, Color32.White, ScreenGlyphs.ChevronLeft).RaycastTarget = false;
        back.SceneObject.AddComponent<Button>().Clicked += controller.onBackButtonClicked;
        var title = UiFactory.CreateStretched(header.SceneObject, "Title");
        // The back button ends at 4 + 48 = 52 dp, so 56 clears it. The same inset on the right
        // keeps the title centred on the screen.
        title.OffsetMin = new Vector2(56, 0);
        title.OffsetMax = new Vector2(-56, 0);
        presentation.titleText = UiFactory.AddLabel(title, "", 20, Color32.White, TextAlignment.MiddleCenter);
        presentation.titleText.FontWeight = 500;
        presentation.titleText.Overflow = TextOverflow.Overflow;
        presentation.titleText.RaycastTarget = false;

        var viewport = UiFactory.CreateStretched(safe.SceneObject, "List");
        // The list starts right below the header and stops 16 dp above the bottom of safe.
        viewport.OffsetMax = new Vector2(0, -HeaderHeight);
        viewport.OffsetMin = new Vector2(0, 16);
        UiFactory.AddImage(viewport, Color32.Clear);
        viewport.SceneObject.AddComponent<RectMask>();
        // Spans the viewport's width and hangs from its top edge, with a starting height of zero
        // because there are no rows yet.
        var content = UiFactory.CreateRect(viewport.SceneObject, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 0), new Vector2(0.5f, 1));
        content.SceneObject.AddComponent<VerticalStack>().spacing = 8;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;

        presentation.alertsListPanel = content;
        presentation.scrollView = scroll;
        // The delegate itself is passed on, not its result, so the direction is asked for when a
        // row is made and can follow a language change.
        presentation.alertHeaderTemplate = ScreenMirror.Wrap(HeaderRow(), rightToLeft);
        presentation.alertDescriptionTemplate = ScreenMirror.Wrap(DescriptionRow(), rightToLeft);
        return root;
    });

    private static SceneTemplate HeaderRow() => new("Alert Header", parent =>
    {
        var row = UiFactory.CreateRect(parent, "Alert Header", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, RowHeight), new Vector2(0.5f, 1));
        // The row spans the list and the card inside it is inset by 16 dp, which forms the side
        // margins.
        var card = UiFactory.CreateStretched(row.SceneObject, "Card");
        card.OffsetMin = new Vector2(16, 0);
        card.OffsetMax = new Vector2(-16, 0);
        UiFactory.AddImage(card, Color32.White.WithAlpha(26)).CornerRadius = 12;
        var script = row.SceneObject.AddComponent<AlertItemHeaderScript>();

        script.warningImage = Icon(card, "Warning", ScreenGlyphs.WarningTriangle, 12, 28, Color32.White.WithAlpha(230), left: true);
        // Both chevrons occupy the same spot at the right edge, so showing them together would
        // overlap them.
        script.expandImage = Icon(card, "Expand", ScreenGlyphs.ChevronDown, 12, 24, Secondary, left: false);
        script.collapseImage = Icon(card, "Collapse", ScreenGlyphs.ChevronUp, 12, 24, Secondary, left: false);
        var title = UiFactory.CreateStretched(card.SceneObject, "Title");
        // The left inset is 12 + 28 + 12 = 52 dp around the warning glyph; the right one is 12 +
        // 24 + 12 = 48 dp around the chevron. Changing an icon's size means changing these too.
        title.OffsetMin = new Vector2(52, 0);
        title.OffsetMax = new Vector2(-48, 0);
        script.titleText = UiFactory.AddLabel(title, "", 16, Color32.White, TextAlignment.MiddleLeft);
        script.titleText.FontWeight = 500;
        script.titleText.Overflow = TextOverflow.Wrap;
        script.titleText.RaycastTarget = false;
        // The button is on the card, not the row, so the side margins lie outside its rectangle.
        card.SceneObject.AddComponent<Button>().Clicked += script.handleAlertItemClick;
        return row.SceneObject;
    });

    private static SceneTemplate DescriptionRow() => new("Alert Description", parent =>
    {
        var row = UiFactory.CreateRect(parent, "Alert Description", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 48), new Vector2(0.5f, 1));
        var script = row.SceneObject.AddComponent<AlertItemDescriptionScript>();
        var text = UiFactory.CreateStretched(row.SceneObject, "Text");
        // The 32 dp inset is the card's 16 dp margin plus 16, which sets the text in from the
        // header card's edge.
        text.OffsetMin = new Vector2(32, 0);
        text.OffsetMax = new Vector2(-32, 0);
        script.descriptionText = UiFactory.AddLabel(text, "", 14, Color32.White.WithAlpha(215), TextAlignment.MiddleLeft);
        script.descriptionText.LineSpacing = 1.3f;
        script.descriptionText.RaycastTarget = false;
        return row.SceneObject;
    });

    private static Color32 Secondary => ScreenParts.Secondary;

    /// <summary>
    /// Places a square icon at the vertical middle of one card edge. The inset is negated on the
    /// right so that it points inwards on both sides, and the icon lets taps through to the card's
    /// button.
    /// </summary>
    private static Image Icon(RectTransform card, string name, Picture picture, float inset, float size, Color32 color, bool left)
    {
        // Used as both anchors and as the pivot, so the inset is measured from the card's edge to
        // the icon's nearest edge.
        var anchor = left ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
        var rect = UiFactory.CreateRect(card.SceneObject, name, anchor, anchor, new Vector2(left ? inset : -inset, 0), new Vector2(size, size), anchor);
        var image = UiFactory.AddImage(rect, color, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
