using System.Text;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;

namespace Weather.View.Screens.Alerts;

/// <summary>An alert's text, cut at 10,000 characters, with its expiry line; the row grows to the text.</summary>
public sealed class AlertItemDescriptionScript : Component
{
    public const int MAX_DESCRIPTION_LENGTH = 10000;

    public Label? descriptionText { get; set; }

    /// <summary>Space above and below the text inside the row.</summary>
    public float verticalPadding { get; set; } = 12f;

    public void refreshPresentation(Alert alert, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(alert);
        ArgumentNullException.ThrowIfNull(languageManager);
        if (string.IsNullOrEmpty(alert.Description) || descriptionText == null)
        {
            return;
        }
        descriptionText.Text = formatDescription(alert, languageManager.getLanguageTexts().alerts_expires_key);
        var row = RectTransform.Of(SceneObject);
        row.SizeDelta = row.SizeDelta with { Y = descriptionText.PreferredHeight + 2 * verticalPadding };
    }

    public static string formatDescription(Alert alert, string expiresText)
    {
        ArgumentNullException.ThrowIfNull(alert);
        var description = alert.Description ?? "";
        var text = new StringBuilder();
        if (description.Length > MAX_DESCRIPTION_LENGTH)
        {
            // Never split a surrogate pair: half a character draws as a box.
            var cut = char.IsHighSurrogate(description[MAX_DESCRIPTION_LENGTH - 1]) ? MAX_DESCRIPTION_LENGTH - 1 : MAX_DESCRIPTION_LENGTH;
            text.Append(description, 0, cut).Append(" ...");
        }
        else
        {
            text.Append(description);
        }
        text.Append("\n\n");
        if (!string.IsNullOrEmpty(alert.Expires))
        {
            text.Append(expiresText).Append(": ").Append(alert.Expires);
        }
        return text.Append('\n').ToString();
    }
}
