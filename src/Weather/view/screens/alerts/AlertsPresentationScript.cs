using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;

namespace Weather.View.Screens.Alerts;

/// <summary>
/// The list of severe-weather alerts, rebuilt at every opening: a header row and a description row per
/// alert; a single alert is shown expanded, several start collapsed.
/// </summary>
public sealed class AlertsPresentationScript : Component
{
    /// <summary>The list's container; a <see cref="VerticalStack"/> on it stacks the rows.</summary>
    public RectTransform? alertsListPanel { get; set; }

    public Label? titleText { get; set; }

    public SceneTemplate? alertHeaderTemplate { get; set; }

    public SceneTemplate? alertDescriptionTemplate { get; set; }

    public ScrollView? scrollView { get; set; }

    public void refreshPresentation(IReadOnlyList<Alert>? alerts, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        if (alertsListPanel == null)
        {
            return;
        }
        var list = alertsListPanel.SceneObject;
        foreach (var row in list.Children)
        {
            Scene.Destroy(row);
        }
        if (titleText != null)
        {
            titleText.Text = languageManager.getLanguageTexts().alerts_severe_weather_alerts_key;
        }
        if (alerts != null && alertHeaderTemplate != null && alertDescriptionTemplate != null)
        {
            var expanded = alerts.Count == 1;
            foreach (var alert in alerts)
            {
                var header = alertHeaderTemplate.Instantiate(list).GetComponentInChildren<AlertItemHeaderScript>(includeInactive: true);
                var descriptionRow = alertDescriptionTemplate.Instantiate(list);
                var description = descriptionRow.GetComponentInChildren<AlertItemDescriptionScript>(includeInactive: true);
                description?.refreshPresentation(alert, languageManager);
                descriptionRow.SetActive(expanded);
                header?.refreshPresentation(alert, description, expanded);
            }
        }
        list.GetComponent<VerticalStack>()?.relayout();
        scrollView?.ResetPosition();
    }
}
