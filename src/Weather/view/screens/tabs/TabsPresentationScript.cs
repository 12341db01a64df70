using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Screens.Tabs;

/// <summary>
/// The tab bar of the paged weather screens: follows the pager with its underline and highlights the tab
/// closest to the pager's position.
/// </summary>
public sealed class TabsPresentationScript : Component
{
    public static readonly Color32 selectedTabColor = new(255, 255, 255, 255);

    public static readonly Color32 unselectedTabColor = new(255, 255, 255, 175);

    /// <summary>The bar's own rectangle.</summary>
    public RectTransform? parent { get; set; }

    /// <summary>The underline, anchored at the bar's centre.</summary>
    public RectTransform? underscorePanel { get; set; }

    public Label? todayText { get; set; }

    public Label? tomorrowText { get; set; }

    public Label? daysText { get; set; }

    protected override void Start() => setSelectedTab(0);

    public void refreshPresentation(string todayText, string tomorrowText, string daysText)
    {
        SetText(this.todayText, todayText);
        SetText(this.tomorrowText, tomorrowText);
        SetText(this.daysText, daysText);
    }

    public void setSelectedTab(int panelIndex)
    {
        if (panelIndex is < 0 or > 2)
        {
            return;
        }
        SetColor(todayText, panelIndex == 0);
        SetColor(tomorrowText, panelIndex == 1);
        SetColor(daysText, panelIndex == 2);
    }

    /// <summary>The pager moved: 0 % at the first page, 100 % at the last.</summary>
    public void handleSnapPanelsMoveEvent(float percentage)
    {
        if (parent != null && underscorePanel != null)
        {
            var w = parent.Width / 3f;
            var position = underscorePanel.LocalPosition;
            underscorePanel.LocalPosition = position with { X = w * 2f * percentage / 100f - w };
        }
        setSelectedTab(getClosestPanelFromPostion(percentage));
    }

    public static int getClosestPanelFromPostion(float percentage) => percentage < 25f ? 0 : percentage < 75f ? 1 : 2;

    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }

    private static void SetColor(Label? label, bool selected)
    {
        var color = selected ? selectedTabColor : unselectedTabColor;
        if (label != null && label.Color != color)
        {
            label.Color = color;
        }
    }
}
