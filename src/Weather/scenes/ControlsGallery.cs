/*
 * Builds a self-contained demo scene with made-up weather values. Build creates the camera and two
 * canvases, then the status line, the pager with its pages, and finally the tab bar, because later
 * parts need the earlier ones. Taps and long presses reach the shared status label through
 * listeners. Tabs drive the pager through setSelectedTab, and the pager drives the underline
 * through onSnapPanelsMove. The page index varies the sample numbers so that the pages can be told
 * apart.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Controls;

namespace Weather.Scenes;

/// <summary>
/// A demonstration of the touch panel controls in the layout of the weather screen: a pager of three pages
/// under a tab bar whose underline follows the pages, each page a vertical panel of two pages, the first
/// holding a horizontal strip of hour buttons and the second a list of day rows. Taps, long presses,
/// drags, flings, the wheel and the arrow keys all work; the line at the bottom says what happened.
/// </summary>
public static class ControlsGallery
{
    /// <summary>
    /// This and StatusHeight size the bars and also inset the pager, so the three areas meet
    /// without overlapping.
    /// </summary>
    private const float TabBarHeight = 56f;
    private const float StatusHeight = 40f;
    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Secondary = Color32.White.WithAlpha(178);
    private static readonly Color32 Card = Color32.White.WithAlpha(28);
    private static readonly string[] PageTitles = ["Today", "Tomorrow", "10 days"];
    /// <summary>
    /// Mon, Tue and Wed occur twice, so day rows share object names and status texts; a lookup by
    /// name cannot tell them apart.
    /// </summary>
    private static readonly string[] Days = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun", "Mon", "Tue", "Wed"];

    /// <summary>
    /// Adds everything to the given scene and returns the pager, through which a caller can change
    /// pages.
    /// </summary>
    public static SnapPanelsControlScript Build(World scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = UiFactory.CreateCamera(scene, 5f);
        camera.BackgroundColor = new Color32(20, 40, 80);
        // Both canvases are registered with this one scaler as they are created; a further canvas
        // would have to be added to its list as well.
        var scaler = scene.CreateObject("Density").AddComponent<DensityScaler>();

        // The negative order puts the gradient behind the controls canvas.
        var background = UiFactory.CreateCanvas(scene, "Background Canvas", sortingOrder: -1);
        scaler.Canvases.Add(background);
        var gradient = UiFactory.AddImage(UiFactory.CreateStretched(background.SceneObject, "Gradient"), White);
        gradient.Material = new GradientMaterial("Controls Background", new Color32(0x3E, 0x7C, 0xC9), new Color32(0x17, 0x33, 0x66));
        gradient.RaycastTarget = false;

        var canvas = UiFactory.CreateCanvas(scene, "Controls Canvas");
        scaler.Canvases.Add(canvas);
        var root = canvas.SceneObject;

        // Comes first because the handlers on the pages and tabs write to this label.
        var status = StatusLine(root);
        var pagerRect = UiFactory.CreateStretched(root, "Pager");
        pagerRect.OffsetMax = new Vector2(0, -TabBarHeight);
        pagerRect.OffsetMin = new Vector2(0, StatusHeight);
        // Clips the neighbouring pages, which would otherwise draw outside the pager's area while
        // it moves.
        pagerRect.SceneObject.AddComponent<RectMask>();
        var pager = pagerRect.SceneObject.AddComponent<SnapPanelsControlScript>();
        // Pages are added in title order, matching the index that each tab passes to
        // setSelectedTab.
        for (var i = 0; i < PageTitles.Length; i++)
        {
            BuildPage(pagerRect.SceneObject, i, status);
        }
        BuildTabBar(root, pager, status);
        return pager;
    }

    private static Label StatusLine(SceneObject root)
    {
        var rect = UiFactory.CreateRect(root, "Status", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(-32, StatusHeight), new Vector2(0.5f, 0));
        var label = UiFactory.AddLabel(rect, "Swipe, tap, hold, or use the wheel and the arrow keys", 13, Secondary, TextAlignment.MiddleCenter);
        label.RaycastTarget = false;
        return label;
    }

    private static void BuildTabBar(SceneObject root, SnapPanelsControlScript pager, Label status)
    {
        var bar = UiFactory.CreateRect(root, "Tab Bar", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, TabBarHeight), new Vector2(0.5f, 1));
        // One tab's share of the bar's width. It follows the number of titles, so it is a third
        // just while there are three.
        var third = 1f / PageTitles.Length;
        for (var i = 0; i < PageTitles.Length; i++)
        {
            // Anchors alone set the tab's extent: tab 1 runs from 1/3 to 2/3 of the bar at full
            // height, whatever the screen width.
            var tab = UiFactory.CreateRect(bar.SceneObject, PageTitles[i] + " Tab", new Vector2(i * third, 0), new Vector2((i + 1) * third, 1), Vector2.Zero, Vector2.Zero);
            var background = UiFactory.AddImage(tab, Color32.White.WithAlpha(0));
            var label = UiFactory.CreateStretched(tab.SceneObject, "Label");
            UiFactory.AddLabel(label, PageTitles[i], 16, White, TextAlignment.MiddleCenter).RaycastTarget = false;
            // The chained assignment above yields a bool, not the label, so the label is fetched
            // again to set its weight.
            label.GetComponent<Label>()!.FontWeight = 500;
            var button = tab.SceneObject.AddComponent<ScrollButtonScript>();
            button.backgroundImage = background;
            // The loop variable is shared by all the closures and ends at 3, which would be
            // outside PageTitles when a tab is tapped. Each handler therefore needs its own copy.
            var index = i;
            button.onClick.AddListener(() =>
            {
                pager.setSelectedTab(index);
                status.Text = $"Tab: {PageTitles[index]}";
            });
        }
        // Starts under the first tab, one tab wide less 48 dp, and is then moved by the pager's
        // listener.
        var underline = UiFactory.CreateRect(bar.SceneObject, "Underline", new Vector2(0, 0), new Vector2(third, 0), new Vector2(0, 0), new Vector2(-48, 3), new Vector2(0.5f, 0));
        UiFactory.AddImage(underline, White).CornerRadius = 1.5f;
        underline.GetComponent<Image>()!.RaycastTarget = false;
        // The width is read on each move, so the position follows a resized bar.
        pager.onSnapPanelsMove.AddListener(percentage =>
        {
            var span = bar.Width * (PageTitles.Length - 1) * third;
            // Maps 0 to 100 percent onto the centres of the first and last tab. With a 360 dp bar,
            // span is 240 and XMin is -180: 0 percent gives -180 + 60 = -120, 50 gives 0 and 100
            // gives 120.
            PanelLayout.SetLocalX(underline, percentage / 100f * span + bar.Rect.XMin + bar.Width * third / 2f);
        });
    }

    /// <summary>
    /// Creates one page with two panels, Top and Days, under a vertical panel control. The index
    /// picks the title and shifts the sample values.
    /// </summary>
    private static void BuildPage(SceneObject pager, int index, Label status)
    {
        var page = UiFactory.CreateStretched(pager, PageTitles[index] + " Page");
        page.SceneObject.AddComponent<VerticalPanelsControlScript>();

        var top = UiFactory.CreateStretched(page.SceneObject, "Top");
        UiFactory.AddImage(top, Color32.White.WithAlpha(0));
        var place = Row(top.SceneObject, "Place", 24, 32);
        UiFactory.AddLabel(place, "Berlin", 26, White, TextAlignment.MiddleCenter).FontWeight = 500;
        var temperature = Row(top.SceneObject, "Temperature", 60, 96);
        // Gives 21, 18 and 15 degrees on the three pages.
        UiFactory.AddLabel(temperature, (21 - index * 3) + "°", 84, White, TextAlignment.MiddleCenter).FontWeight = 300;
        var summary = Row(top.SceneObject, "Summary", 156, 24);
        UiFactory.AddLabel(summary, PageTitles[index] + " · mostly sunny · drag up for the days", 14, Secondary, TextAlignment.MiddleCenter);
        BuildHourStrip(top.SceneObject, index, status);
        BuildDetails(top.SceneObject, index);

        // The height is 16 + 10 * 52 = 536 dp, derived from the number of days so that the panel
        // grows with the list.
        var bottom = UiFactory.CreateRect(page.SceneObject, "Days", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 16 + Days.Length * 52));
        UiFactory.AddImage(bottom, Color32.White.WithAlpha(0));
        for (var d = 0; d < Days.Length; d++)
        {
            // Rows are 48 dp high at a pitch of 52, which leaves gaps of 4. The last one starts at
            // 8 + 9 * 52 = 476 and ends at 524, inside the 536 dp panel.
            var row = UiFactory.CreateRect(bottom.SceneObject, Days[d], new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -8 - d * 52), new Vector2(-32, 48), new Vector2(0.5f, 1));
            var background = UiFactory.AddImage(row, Card);
            background.CornerRadius = 12;
            var name = UiFactory.CreateStretched(row.SceneObject, "Name", 16);
            UiFactory.AddLabel(name, Days[d], 16, White, TextAlignment.MiddleLeft).RaycastTarget = false;
            var range = UiFactory.CreateStretched(row.SceneObject, "Range", 16);
            // The remainder is 0 to 8, so highs stay between 16 and 24, and the low is 9 less. For
            // d = 2 on page 1, 17 % 9 = 8 gives "7° / 16°".
            var high = 24 - (d * 7 + index * 3) % 9;
            var rangeLabel = UiFactory.AddLabel(range, $"{high - 9}° / {high}°", 16, White, TextAlignment.MiddleRight);
            rangeLabel.TabularFigures = true;
            rangeLabel.RaycastTarget = false;
            var button = row.SceneObject.AddComponent<ScrollButtonScript>();
            button.backgroundImage = background;
            // Matches the image's own colour, so the button's normal state keeps the card look.
            button.normalColor = Card;
            button.selectedColor = Color32.White.WithAlpha(70);
            // Taken now because d has moved past the last day by the time a handler runs.
            var day = Days[d];
            button.onClick.AddListener(() => status.Text = $"Tapped {day}");
            button.onLongPress.AddListener(() => status.Text = $"Long press on {day}");
        }
    }

    /// <summary>
    /// Builds a horizontally scrolling strip of 24 hour buttons inside a card. The viewport clips,
    /// and the wider content panel is what the scroll control moves.
    /// </summary>
    private static void BuildHourStrip(SceneObject parent, int page, Label status)
    {
        const int hours = 24;
        const float cell = 64f;
        var card = Row(parent, "Hours Card", 200, 132);
        UiFactory.AddImage(card, Card).CornerRadius = 16;
        var caption = UiFactory.CreateRect(card.SceneObject, "Caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -8), new Vector2(-32, 20), new Vector2(0.5f, 1));
        UiFactory.AddLabel(caption, "Hourly: swipe the strip; at its ends the page turns", 12, Secondary).RaycastTarget = false;

        // The 96 dp strip sits 8 dp above the card's bottom, so its top is 132 - 104 = 28 dp below
        // the card's top, exactly where the caption ends.
        var viewport = UiFactory.CreateRect(card.SceneObject, "Hours", new Vector2(0, 0), new Vector2(1, 0), new Vector2(8, 8), new Vector2(-16, 96), new Vector2(0, 0));
        viewport.SceneObject.AddComponent<RectMask>();
        UiFactory.AddImage(viewport, Color32.White.WithAlpha(0));
        // The content is 24 * 64 = 1536 dp wide and anchored at the left, so hour 0 is in view
        // first.
        var content = UiFactory.CreateRect(viewport.SceneObject, "Content", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(hours * cell, 0), new Vector2(0, 0));
        var strip = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        strip.scrollDirection = ScrollDirection.Horizontal;
        strip.contentPanel = content;
        for (var h = 0; h < hours; h++)
        {
            // Each button is inset by 2 dp on both sides of its 64 dp cell, leaving 4 dp between
            // neighbours.
            var hourRect = UiFactory.CreateRect(content.SceneObject, "Hour " + h, new Vector2(0, 0), new Vector2(0, 1), new Vector2(h * cell + 2, 0), new Vector2(cell - 4, 0), new Vector2(0, 0.5f));
            var background = UiFactory.AddImage(hourRect, Color32.White.WithAlpha(0));
            background.CornerRadius = 10;
            // The strip starts at 10:00 and wraps at midnight: h = 13 gives 23, h = 14 gives 0 and
            // h = 23 gives 9.
            var clock = (h + 10) % 24;
            // Declared inside the loop, so each button's handlers keep their own hour.
            var time = $"{clock:00}:00";
            var timeRect = UiFactory.CreateRect(hourRect.SceneObject, "Time", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -6), new Vector2(0, 20), new Vector2(0.5f, 1));
            UiFactory.AddLabel(timeRect, time, 12, Secondary, TextAlignment.MiddleCenter).RaycastTarget = false;
            // A daily sine wave between 7 and 21 degrees. On page 0 it peaks at 15:00, where (15 -
            // 9) / 24 is a quarter turn, and bottoms out at 03:00. Each further page shifts it two
            // hours later.
            var temperature = 14 + (int)MathF.Round(7 * MathF.Sin((clock - 9 - page * 2) / 24f * MathF.Tau));
            // Runs from 9.8 dp at 7 degrees to 35 dp at 21. A wider temperature range would need a
            // smaller factor to keep the bar below the labels.
            var barHeight = 8 + (temperature - 6) * 1.8f;
            var bar = UiFactory.CreateRect(hourRect.SceneObject, "Bar", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(8, barHeight), new Vector2(0.5f, 0));
            var barImage = UiFactory.AddImage(bar, new Color32(255, 214, 102));
            barImage.CornerRadius = 4;
            barImage.RaycastTarget = false;
            // The bar's top is at 8 + barHeight, so the value floats 4 dp above it. At the tallest
            // bar it reaches 12 + 35 + 20 = 67 dp, just under the time label, which starts at 70.
            var valueRect = UiFactory.CreateRect(hourRect.SceneObject, "Value", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 12 + barHeight), new Vector2(0, 20), new Vector2(0.5f, 0));
            var value = UiFactory.AddLabel(valueRect, temperature + "°", 14, White, TextAlignment.MiddleCenter);
            value.TabularFigures = true;
            value.RaycastTarget = false;
            var button = hourRect.SceneObject.AddComponent<ScrollButtonScript>();
            button.backgroundImage = background;
            button.onClick.AddListener(() => status.Text = $"Tapped {time}");
            button.onLongPress.AddListener(() => status.Text = $"Long press on {time}");
        }
    }

    private static void BuildDetails(SceneObject parent, int page)
    {
        (string name, string value)[] details =
        [
            ("Wind", $"{12 + page * 4} km/h W"), ("Humidity", $"{58 + page * 6} %"),
            ("Pressure", $"{1016 - page * 3} hPa"), ("UV index", $"{5 - page}"),
            ("Sunrise", "04:43"), ("Sunset", "21:33"),
        ];
        // Starts 16 dp below the hours card, which ends at 200 + 132 = 332. The height allows
        // three rows of 64 plus 12 above and below; more than six details would need more rows
        // here.
        var card = Row(parent, "Details Card", 348, 24 + 3 * 64);
        UiFactory.AddImage(card, Card).CornerRadius = 16;
        for (var i = 0; i < details.Length; i++)
        {
            // Fills left to right, then down: entry 3 gets column 1 and row 1, the right half 76
            // dp below the card's top.
            var column = i % 2;
            var row = i / 2;
            var cell = UiFactory.CreateRect(card.SceneObject, details[i].name, new Vector2(column * 0.5f, 1), new Vector2(column * 0.5f + 0.5f, 1),
                new Vector2(0, -12 - row * 64), new Vector2(-32, 60), new Vector2(0.5f, 1));
            var nameRect = UiFactory.CreateRect(cell.SceneObject, "Name", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 22), new Vector2(0.5f, 1));
            UiFactory.AddLabel(nameRect, details[i].name, 13, Secondary, TextAlignment.MiddleLeft).RaycastTarget = false;
            // Begins where the 22 dp name ends; together they take 52 of the cell's 60 dp.
            var valueRect = UiFactory.CreateRect(cell.SceneObject, "Value", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -22), new Vector2(0, 30), new Vector2(0.5f, 1));
            var value = UiFactory.AddLabel(valueRect, details[i].value, 20, White, TextAlignment.MiddleLeft);
            value.TabularFigures = true;
            value.RaycastTarget = false;
        }
        // Anchored to the page's bottom edge, unlike the cards, so its distance from them varies
        // with the screen height.
        var hint = UiFactory.CreateRect(parent, "Hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 12), new Vector2(-32, 20), new Vector2(0.5f, 0));
        UiFactory.AddLabel(hint, "Ten days below ↓", 13, Secondary, TextAlignment.MiddleCenter).RaycastTarget = false;
    }

    /// <summary>A band across the page, <paramref name="top"/> dp below its top edge, 16 dp side margins.</summary>
    private static RectTransform Row(SceneObject parent, string name, float top, float height) =>
        UiFactory.CreateRect(parent, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -top), new Vector2(-32, height), new Vector2(0.5f, 1));
}
