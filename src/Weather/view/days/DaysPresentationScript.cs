/*
 * Rebuilds the daily rows on each refresh: old rows are destroyed, a row count is chosen, then new
 * rows are made from the template, filled by DayItemScript and stacked downwards. Panel heights
 * are computed from that count, not measured from the rows. getParentPanelHeight reads back what a
 * collapsible refresh wrote, so call it after refreshPresentation.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.HoursPanel;
using Weather.WeatherAnimation;

namespace Weather.View.Days;

/// <summary>
/// The daily list: one 70-unit row per forecast day, or 5 or 10 rows in the collapsible form, whose enclosing
/// block then follows the list's height.
/// </summary>
public sealed class DaysPresentationScript : Component
{
    public static readonly float DAY_ITEM_HEIGHT = 70f;

    private const int COLLAPSED_DAYS = 5;
    private const int EXPANDED_DAYS = 10;

    public RectTransform? daysListPanel { get; set; }

    public RectTransform? daysParentPanel { get; set; }

    public SceneTemplate? dayItemTemplate { get; set; }

    public List<DayItemScript> dayItemInstances { get; } = [];

    public void refreshPresentation(WeatherResponse? weatherResponse, bool collapsable, Settings settings, WeatherIconFactoryScript weatherIconFactory, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var days = weatherResponse?.DailyForecast;
        // Without forecast days the rows and heights of the previous refresh stay as they are.
        if (days == null || days.Count == 0)
        {
            return;
        }
        dayItemInstances.Clear();
        if (daysListPanel != null)
        {
            var children = daysListPanel.SceneObject.Children;
            // Destroyed rows go at the end of the frame, so a second refresh within one frame can
            // still meet rows already marked; those are skipped.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (!children[i].IsDestroyPending)
                {
                    Scene.Destroy(children[i]);
                }
            }
        }
        var count = days.Count;
        if (collapsable)
        {
            // With 7 days, collapsed gives min(5, 7) = 5 rows and 350 units, expanded min(10, 7) =
            // 7 rows and 490.
            count = Math.Min(settings.daysExpanded ? EXPANDED_DAYS : COLLAPSED_DAYS, days.Count);
        }
        for (var i = 0; i < count; i++)
        {
            if (dayItemTemplate == null || daysListPanel == null)
            {
                break;
            }
            var row = HourColumns.Instantiate(dayItemTemplate, daysListPanel.SceneObject);
            var item = row.GetComponent<DayItemScript>();
            if (item == null)
            {
                continue;
            }
            dayItemInstances.Add(item);
            // The first entry counts as today by its position alone, so the forecast has to start
            // with today.
            item.refreshPresentation(days[i], i == 0, settings, weatherIconFactory, languageManager);
            RectTransform.Of(row).LocalPosition = new Vector3(0f, -DAY_ITEM_HEIGHT * i, 0f);
        }
        var height = DAY_ITEM_HEIGHT * count;
        // Only the collapsible form resizes the enclosing block; the full list leaves it alone.
        if (collapsable && daysParentPanel != null)
        {
            daysParentPanel.SizeDelta = new Vector2(daysParentPanel.SizeDelta.X, height);
        }
        if (daysListPanel != null)
        {
            daysListPanel.SizeDelta = new Vector2(daysListPanel.SizeDelta.X, height);
        }
    }

    /// <summary>The enclosing block's height beyond its anchors.</summary>
    public float getParentPanelHeight() => daysParentPanel?.SizeDelta.Y ?? 0f;
}
