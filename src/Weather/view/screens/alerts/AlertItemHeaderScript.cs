/*
 * Fills an alert's title row and toggles the description row paired with it.
 * AlertsPresentationScript hands over the description and the starting state when it builds the
 * rows. After that a tap reads the open state from the description's scene object, as no field
 * here keeps it. Both paths end in ShowExpanded, which keeps the two glyphs opposite.
 */
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Model;

namespace Weather.View.Screens.Alerts;

/// <summary>An alert's title row: the warning glyph in the alert level's colour, and a tap that shows or hides the description.</summary>
public sealed class AlertItemHeaderScript : Component
{
    public static readonly Color32 YELLOW = new(255, 255, 0, 255);

    public static readonly Color32 ORANGE = new(255, 165, 0, 255);

    public static readonly Color32 RED = new(255, 0, 0, 255);

    public Label? titleText { get; set; }

    public Image? warningImage { get; set; }

    public Image? expandImage { get; set; }

    public Image? collapseImage { get; set; }

    public AlertItemDescriptionScript? alertItemDescriptionScript { get; private set; }

    /// <summary>
    /// The expanded flag sets only the glyphs here; the caller must give the description row the
    /// same active state, or the glyphs contradict it until the first tap.
    /// </summary>
    public void refreshPresentation(Alert alert, AlertItemDescriptionScript? alertItemDescriptionScript, bool expanded)
    {
        ArgumentNullException.ThrowIfNull(alert);
        this.alertItemDescriptionScript = alertItemDescriptionScript;
        if (titleText != null)
        {
            titleText.Text = alert.Title;
        }
        if (warningImage != null && levelColor(alert.Code) is { } color)
        {
            warningImage.Color = color;
        }
        ShowExpanded(expanded);
    }

    /// <summary>The Meteoalarm level colours; null keeps the glyph's own colour.</summary>
    public static Color32? levelColor(string? code) => code switch
    {
        "2" => YELLOW,
        "3" => ORANGE,
        "4" => RED,
        _ => null,
    };

    public void handleAlertItemClick()
    {
        if (alertItemDescriptionScript == null)
        {
            return;
        }
        var row = alertItemDescriptionScript.SceneObject;
        var expanded = !row.ActiveSelf;
        row.SetActive(expanded);
        ShowExpanded(expanded);
        // The stack skips inactive children and lays out only when asked, so this must follow
        // SetActive for the rows below to close up or make room.
        row.Parent?.GetComponent<VerticalStack>()?.relayout();
    }

    private void ShowExpanded(bool expanded)
    {
        expandImage?.SceneObject.SetActive(!expanded);
        collapseImage?.SceneObject.SetActive(expanded);
    }
}
