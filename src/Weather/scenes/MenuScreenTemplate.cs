/*
 * Builds the menu as two cards of equally high rows inside a scrolling list. The helpers create
 * each row from its index, attach the controller's handler and return the labels, which the
 * presentation keeps. Nothing stacks the rows by itself: card heights, separators and the
 * content's height are all calculated from row counts, so a row added or removed has to be carried
 * into those numbers. Once the rows exist, their buttons are gathered for moving through them by
 * keyboard.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.App.Configuration;
using Weather.View.Controls;
using Weather.View.Screens;
using Weather.View.Screens.Menu;

namespace Weather.Scenes;

/// <summary>
/// The menu: back and the title in the header, then a card of unit rows (title at the start, the current
/// value at the end, the whole row a button) and a card of link rows (like, share, follow us with its two
/// networks, privacy policy, terms of use), scrolling when the phone is short.
/// </summary>
public static class MenuScreenTemplate
{
    /// <summary>
    /// Sets the height of the rows, the step between them, the separators and both cards, so these
    /// move together when it changes.
    /// </summary>
    private const float RowHeight = 56f;
    private const float CardGap = 24f;

    /// <param name="links">The addresses the link rows open.</param>
    public static SceneTemplate Create(LinkSettings links) => new("Menu Screen", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Menu Screen", ScreenAnimations.FullScreen, ScreenParts.ScreenTop, ScreenParts.ScreenBottom);
        var presentation = root.AddComponent<MenuPresentationScript>();
        var controller = root.AddComponent<MenuControllerScript>();
        // The controller needs the addresses before a link row can be pressed, so they are set
        // while the screen is built.
        controller.links = links;

        var column = ScreenHeader.Column(safe);
        var (header, back) = ScreenHeader.Create(column);
        back.Clicked += controller.handleBackButtonClick;
        presentation.settingsTitleText = ScreenHeader.Title(header);

        var (viewport, content) = ScreenHeader.List(column, ScreenHeader.Height + 8, 0);
        var scroll = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        scroll.scrollDirection = ScrollDirection.Vertical;
        scroll.contentPanel = content;

        // The last number is the row count, and the indices below run from 0 to one less. A sixth
        // row would need 6 here, and the 5 in the second card's top and the 10 in the content's
        // height raised as well.
        var units = Card(content, "Units", 0, 5);
        (presentation.temperatureUnitTitleText, presentation.temperatureUnitValueText) = SettingRow(units, "Temperature Row", 0, controller.onUnitButtonClick);
        (presentation.windUnitTitleText, presentation.windUnitValueText) = SettingRow(units, "Wind Row", 1, controller.onWindUnitButtonClick);
        (presentation.pressureUnitTitleText, presentation.pressureUnitValueText) = SettingRow(units, "Pressure Row", 2, controller.onPressureUnitButtonClick);
        (presentation.precipitationUnitTitleText, presentation.precipitationUnitValueText) = SettingRow(units, "Precipitation Row", 3, controller.onPrecipitationUnitButtonClick);
        (presentation.timeFormatTitleText, presentation.timeFormatValueText) = SettingRow(units, "Time Format Row", 4, controller.onTimeFormatButtonClick);

        // Starts below the first card and the gap: 5 times 56 plus 24 is 304.
        var linksCard = Card(content, "Links", 5 * RowHeight + CardGap, 5);
        presentation.likeText = LinkRow(linksCard, "Like Row", 0, ScreenGlyphs.ThumbUp, controller.onLikeButtonClick, external: true);
        presentation.shareText = LinkRow(linksCard, "Share Row", 1, ScreenGlyphs.Share, controller.onShareButtonClick, external: false);
        presentation.followUsTitleText = FollowUsRow(linksCard, 2, controller);
        presentation.privacyPolicyTitleText = LinkRow(linksCard, "Privacy Policy Row", 3, ScreenGlyphs.Shield, controller.onPrivacyPolicyButtonClick, external: true);
        presentation.termsOfUseTitleText = LinkRow(linksCard, "Terms Of Use Row", 4, ScreenGlyphs.Document, controller.onTermsOfUseButtonClick, external: true);
        // Ten rows, the gap between the cards and 16 of free space at the end: 560 + 24 + 16 =
        // 600. The scrolling range depends on this height, so one that is too small would cut off
        // the last rows.
        content.SizeDelta = new Vector2(0, 10 * RowHeight + CardGap + 16);

        var keys = root.AddComponent<KeyboardRowsScript>();
        keys.scrollPanel = scroll;
        // This has to run after both cards are filled, as it collects only the buttons that exist
        // by now. The follow-us row gives its two round buttons and not itself, which makes
        // eleven: five settings, four links and these two.
        keys.rows.AddRange(content.SceneObject.GetComponentsInChildren<ScrollButtonScript>(includeInactive: true));
        return root;
    });

    /// <summary>A card of <paramref name="rows"/> rows inside 16 dp margins, <paramref name="top"/> dp below the content's top.</summary>
    private static RectTransform Card(RectTransform content, string name, float top, int rows)
    {
        // Downwards is negative, hence the minus before the top. The width of -32 against
        // stretched anchors leaves the margin of 16 on each side, and five rows give a height of
        // 280.
        var card = UiFactory.CreateRect(content.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -top), new Vector2(-32, rows * RowHeight), new Vector2(0.5f, 1));
        var background = UiFactory.AddImage(card, Color32.White.WithAlpha(24));
        background.CornerRadius = 12;
        // The card gives up touches, so only the buttons on it react.
        background.RaycastTarget = false;
        // Starting at 1 puts lines between rows only, none on the card's upper or lower edge: five
        // rows get four lines, the first at 56.
        for (var i = 1; i < rows; i++)
        {
            var line = UiFactory.CreateRect(card.SceneObject, "Separator", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -i * RowHeight), new Vector2(0, 1), new Vector2(0.5f, 0.5f));
            // Only the horizontal offsets change; the vertical ones are read back to keep the
            // line's height and position. The line is indented by 16 at the start and runs to the
            // card's other edge.
            line.OffsetMin = new Vector2(16, line.OffsetMin.Y);
            line.OffsetMax = new Vector2(0, line.OffsetMax.Y);
            UiFactory.AddImage(line, Color32.White.WithAlpha(26)).RaycastTarget = false;
        }
        return card;
    }

    /// <summary>One unit setting: its title at the start and its value at the end; a tap anywhere on the row switches it.</summary>
    private static (Label Title, Label Value) SettingRow(RectTransform card, string name, int index, Action onClick)
    {
        var row = Row(card, name, index, onClick);
        // The title stops 160 before the row's end. The value is 140 wide and ends 16 before it,
        // so it reaches back to 156 and the two never overlap.
        var title = Text(row, "Title", 16, 160, 16, Color32.White, TextAlignment.MiddleLeft);
        var valueRect = UiFactory.CreateRect(row.SceneObject, "Value", new Vector2(1, 0), new Vector2(1, 1), new Vector2(-16, 0), new Vector2(140, 0), new Vector2(1, 0.5f));
        var value = UiFactory.AddLabel(valueRect, "", 16, ScreenParts.Secondary, TextAlignment.MiddleRight);
        value.FontWeight = 500;
        value.TabularFigures = true;
        value.Overflow = TextOverflow.Overflow;
        value.RaycastTarget = false;
        return (title, value);
    }

    /// <summary>A link: its glyph, its title, and the outward arrow when it leaves the application.</summary>
    private static Label LinkRow(RectTransform card, string name, int index, Picture glyph, Action onClick, bool external)
    {
        var row = Row(card, name, index, onClick);
        Glyph(row, "Glyph", glyph, 16, 24, Color32.White.WithAlpha(230), start: true);
        if (external)
        {
            Glyph(row, "External", ScreenGlyphs.ExternalLink, 16, 18, ScreenParts.Secondary, start: false);
        }
        // The glyph covers 16 to 40 and the arrow 16 to 34 from the end, so the title is clear of
        // both. The 48 at the end is kept without an arrow too, so link titles all wrap at the
        // same width.
        return Text(row, "Title", 56, 48, 16, Color32.White, TextAlignment.MiddleLeft);
    }

    /// <summary>The follow-us title with one round button per network at the row's end.</summary>
    private static Label FollowUsRow(RectTransform card, int index, MenuControllerScript controller)
    {
        // Made without the shared row helper, because the row itself isn't a button; only the two
        // round ones react to a press.
        var row = UiFactory.CreateRect(card.SceneObject, "Follow Us Row", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -index * RowHeight), new Vector2(0, RowHeight), new Vector2(0.5f, 1));
        // The distances are from the row's end. The buttons are 40 wide, so they cover 60 to 100
        // and 12 to 52 with 8 between them, and the title ends at 112.
        RoundButton(row, "Facebook Button", ScreenGlyphs.Community, 60, controller.onFacebookButtonClick);
        RoundButton(row, "Instagram Button", ScreenGlyphs.Camera, 12, controller.onInstagramButtonClick);
        return Text(row, "Title", 56, 112, 16, Color32.White, TextAlignment.MiddleLeft);
    }

    private static RectTransform Row(RectTransform card, string name, int index, Action onClick)
    {
        var row = UiFactory.CreateRect(card.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -index * RowHeight), new Vector2(0, RowHeight), new Vector2(0.5f, 1));
        // The image is clear until the button tints it, yet it covers the whole row and takes the
        // touches. Its corner radius equals the card's, so the tint of the first and last rows
        // stays inside the rounded corners.
        var background = UiFactory.AddImage(row, Color32.Clear);
        background.CornerRadius = 12;
        var button = row.SceneObject.AddComponent<ScrollButtonScript>();
        button.backgroundImage = background;
        button.normalColor = Color32.Clear;
        button.selectedColor = Color32.White.WithAlpha(40);
        button.onClick.AddListener(onClick);
        return row;
    }

    private static void RoundButton(RectTransform row, string name, Picture glyph, float end, Action onClick)
    {
        var rect = UiFactory.CreateRect(row.SceneObject, name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-end, 0), new Vector2(40, 40), new Vector2(1, 0.5f));
        var background = UiFactory.AddImage(rect, Color32.White.WithAlpha(30));
        // Half of the width of 40, which makes the background a circle. Unlike a row, it stays
        // faintly visible when not pressed, so the image's first colour and the normal colour are
        // the same.
        background.CornerRadius = 20;
        var button = rect.SceneObject.AddComponent<ScrollButtonScript>();
        button.backgroundImage = background;
        button.normalColor = Color32.White.WithAlpha(30);
        button.selectedColor = Color32.White.WithAlpha(70);
        button.onClick.AddListener(onClick);
        var inner = UiFactory.CreateStretched(rect.SceneObject, "Glyph", 9);
        var image = UiFactory.AddImage(inner, Color32.White, glyph);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static Label Text(RectTransform row, string name, float start, float end, float size, Color32 color, TextAlignment alignment)
    {
        var rect = UiFactory.CreateStretched(row.SceneObject, name);
        rect.OffsetMin = new Vector2(start, 0);
        rect.OffsetMax = new Vector2(-end, 0);
        var label = UiFactory.AddLabel(rect, "", size, color, alignment);
        // A title too long for its width goes on to a second line instead of running under the
        // value or arrow. Two lines of 16 at a spacing of 1.1 take about 35 of the row's 56.
        label.Overflow = TextOverflow.Wrap;
        label.LineSpacing = 1.1f;
        label.RaycastTarget = false;
        return label;
    }

    private static void Glyph(RectTransform row, string name, Picture picture, float inset, float size, Color32 color, bool start)
    {
        // The same point serves as anchor and pivot, so the inset is measured from the row's edge
        // to the glyph's nearest edge whatever its size. At the end side the inset turns negative
        // to point inwards: 16 becomes -16.
        var anchor = start ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
        var rect = UiFactory.CreateRect(row.SceneObject, name, anchor, anchor, new Vector2(start ? inset : -inset, 0), new Vector2(size, size), anchor);
        var image = UiFactory.AddImage(rect, color, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
