/*
 * Builds a fixed weather screen out of UI rectangles and exposes the panels that animation and
 * mask code asks for through three provider interfaces. Build creates the canvas, header, tabs and
 * pages from top to bottom and stores the rectangles on the component as it goes. TopBlock, Card
 * and Text are its helpers, and TopBlock hands back the panel that becomes TodayPanel or
 * TomorrowPanel. SetPercentage works on the Pages and Canvas that Build has stored, so it can be
 * used only afterwards.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.WeatherAnimation;

namespace Weather.Tests.Doubles;

/// <summary>
/// A stand-in for a weather screen: header, tab bar and three pages side by side (today, tomorrow, the
/// daily list) with a top block each, and the panels the animations and masks follow. The pager is a
/// percentage that slides the pages.
/// </summary>
internal sealed class StandInWeatherScreen : Component, CurrentWeatherAnimationPanelProvider, TomorrowWeatherAnimationPanelProvider, MaskPanelProvider
{
    /// <summary>
    /// Like the other rectangles here, this is null until Build fills it; adding the component by
    /// itself leaves the panel getters returning null.
    /// </summary>
    public RectTransform Header { get; private set; } = null!;

    public RectTransform TodayPanel { get; private set; } = null!;

    public RectTransform TomorrowPanel { get; private set; } = null!;

    public RectTransform Pages { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public RectTransform? getCurrentWeatherAnimationPanel() => TodayPanel;

    public RectTransform? getTomorrowWeatherAnimationPanel() => TomorrowPanel;

    public RectTransform? getHeaderMaskPanel() => Header;

    public RectTransform? getTodayMaskPanel() => TodayPanel;

    public RectTransform? getTomorrowMaskPanel() => TomorrowPanel;

    /// <summary>Slides the pages as the pager would: 0 today, 50 tomorrow, 100 the daily list.</summary>
    public void SetPercentage(float percentage) =>
        Pages.AnchoredPosition = new Vector2(-percentage / 100f * 2f * Canvas.Size.X, 0f);

    /// <summary>
    /// Both arrays need at least two entries, today first and tomorrow second; a shorter one throws
    /// on its index. With cards false the first two pages keep only their top block and the third
    /// page is empty.
    /// </summary>
    public static StandInWeatherScreen Build(World scene, string[] temperatures, string[] conditions, bool cards = true)
    {
        // Sizes below are in units of 1/160 inch: a 320 dpi display gives a scale factor of 2.
        var canvas = UiFactory.CreateCanvas(scene, "Stand-in Weather Screen", scaleFactor: scene.Platform.Display.Dpi / 160f);
        var root = UiFactory.CreateStretched(canvas.SceneObject, "Screen");
        var screen = root.SceneObject.AddComponent<StandInWeatherScreen>();
        screen.Canvas = canvas;
        var safeTop = 24f;
        // Vertical positions count down from the top edge to the middle of a rectangle, hence the
        // half height in each. The header, 56 high, sits at -52 and covers 24 to 80; the tabs, 44
        // high, sit at -102 and cover 80 to 124.
        screen.Header = UiFactory.CreateRect(root.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -safeTop - 28), new Vector2(0, 56));
        Text(screen.Header, "≡", 22, TextAlignment.MiddleLeft, 16);
        Text(screen.Header, "Berlin", 20, TextAlignment.MiddleCenter, 0).FontWeight = 500;
        Text(screen.Header, "⌕", 22, TextAlignment.MiddleRight, 16);
        var tabs = UiFactory.CreateRect(root.SceneObject, "Tabs", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -safeTop - 56 - 22), new Vector2(0, 44));
        string[] titles = ["TODAY", "TOMORROW", "14 DAYS"];
        for (var i = 0; i < 3; i++)
        {
            // Dividing by 3f keeps the fraction, so the tabs share the width in thirds; the middle
            // one runs from 1/3 to 2/3.
            var tab = UiFactory.CreateRect(tabs.SceneObject, titles[i], new Vector2(i / 3f, 0), new Vector2((i + 1) / 3f, 1), Vector2.Zero, Vector2.Zero);
            var label = Text(tab, titles[i], 14, TextAlignment.MiddleCenter, 0);
            label.FontWeight = 500;
            label.Color = Color32.White.WithAlpha(i == 0 ? (byte)255 : (byte)175);
        }

        // 24 + 56 + 44 = 124, the lower edge of the tab bar, where the pages begin.
        var top = safeTop + 56 + 44;
        // The pivot is at the bottom because SetPercentage overwrites the whole anchored position
        // with y = 0. With the pivot there, y = 0 keeps the lower edge on the bottom of the screen
        // while x slides.
        screen.Pages = UiFactory.CreateRect(root.SceneObject, "Pages", Vector2.Zero, new Vector2(1, 1), Vector2.Zero, new Vector2(0, -top), new Vector2(0.5f, 0));
        screen.Pages.OffsetMax = new Vector2(0, -top);
        screen.Pages.OffsetMin = Vector2.Zero;
        for (var i = 0; i < 3; i++)
        {
            // Anchors beyond 1 place the page outside its parent: page i starts i parent widths to
            // the right. Moving Pages left by one canvas width, as 50 percent does, therefore
            // brings page 1 into view.
            var page = UiFactory.CreateRect(screen.Pages.SceneObject, "Page " + (i + 1), new Vector2(i, 0), new Vector2(i + 1, 1), Vector2.Zero, Vector2.Zero);
            if (i < 2)
            {
                var panel = TopBlock(page, temperatures[i], conditions[i], i == 0 ? "Sunday 3 January, 10:00" : "Monday 4 January");
                if (i == 0)
                {
                    screen.TodayPanel = panel;
                }
                else
                {
                    screen.TomorrowPanel = panel;
                }
                if (cards)
                {
                    // The top block ends at 260 and gaps are 12, so this card covers 272 to 462
                    // and the next one 474 to 602.
                    Card(page, "Hourly", -260 - 12, 190);
                    Card(page, "Details", -260 - 12 - 190 - 12, 128);
                }
            }
            else if (cards)
            {
                for (var row = 0; row < 8; row++)
                {
                    // Rows of 70 touch each other: row 0 has its middle at 35, row 7 at 525,
                    // ending at 560.
                    var line = UiFactory.CreateRect(page.SceneObject, "Day " + row, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -35 - 70 * row), new Vector2(-32, 70));
                    Text(line, row == 0 ? "Today" : "Day " + (row + 1), 16, TextAlignment.MiddleLeft, 0);
                    // The low uses whole-number division and drops one degree every second row:
                    // row 0 shows 20° and 11°, row 7 shows 13° and 8°.
                    Text(line, (20 - row) + "°  " + (11 - row / 2) + "°", 16, TextAlignment.MiddleRight, 0);
                }
            }
        }
        return screen;
    }

    // The top block of a page; its right half is the panel the animation follows.
    private static RectTransform TopBlock(RectTransform page, string temperature, string condition, string date)
    {
        var block = UiFactory.CreateRect(page.SceneObject, "Top Block", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -130), new Vector2(0, 260));
        var dateLine = UiFactory.CreateRect(block.SceneObject, "Date", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -26), new Vector2(-32, 20));
        Text(dateLine, date, 14, TextAlignment.MiddleLeft, 0).Color = Color32.White.WithAlpha(178);
        // Middle at 96 and height 112 cover 40 to 152, which is exactly where the condition line
        // starts. A change to one of these lines has to be carried on to those below it.
        var tempLine = UiFactory.CreateRect(block.SceneObject, "Temperature", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -40 - 56), new Vector2(-32, 112));
        Text(tempLine, temperature, 96, TextAlignment.MiddleLeft, 0).FontWeight = 300;
        var conditionLine = UiFactory.CreateRect(block.SceneObject, "Condition", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -166), new Vector2(-32, 28));
        Text(conditionLine, condition, 20, TextAlignment.MiddleLeft, 0);
        var feelsLine = UiFactory.CreateRect(block.SceneObject, "Feels", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -194), new Vector2(-32, 20));
        Text(feelsLine, "Feels like 19°   ↓ 11°  ↑ 22°", 14, TextAlignment.MiddleLeft, 0).Color = Color32.White.WithAlpha(178);
        // Anchored to the right half of the block at its full height, so it follows the block's
        // size without numbers of its own.
        return UiFactory.CreateRect(block.SceneObject, "Animation Panel", new Vector2(0.5f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
    }

    private static void Card(RectTransform page, string title, float top, float height)
    {
        // top is the card's upper edge as a negative offset; half the height is taken off to get
        // the middle. For -272 and 190 that is -367. The width of -32 leaves 16 units free on each
        // side.
        var card = UiFactory.CreateRect(page.SceneObject, title, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, top - height / 2), new Vector2(-32, height));
        var image = UiFactory.AddImage(card, Color32.White.WithAlpha(26));
        image.CornerRadius = 12;
        var titleLine = UiFactory.CreateRect(card.SceneObject, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -22), new Vector2(-32, 20));
        Text(titleLine, title, 16, TextAlignment.MiddleLeft, 0).FontWeight = 500;
    }

    private static Label Text(RectTransform parent, string text, float size, TextAlignment alignment, float inset)
    {
        var rect = UiFactory.CreateStretched(parent.SceneObject, text, 0);
        rect.OffsetMin = new Vector2(inset, 0);
        // The upper right offset is measured from the parent's right edge, so a positive inset has
        // to be negated to move inwards.
        rect.OffsetMax = new Vector2(-inset, 0);
        var label = UiFactory.AddLabel(rect, text, size, Color32.White, alignment);
        // Labels are kept out of pointer hit tests, so they do not catch input meant for what lies
        // beneath.
        label.RaycastTarget = false;
        return label;
    }
}
