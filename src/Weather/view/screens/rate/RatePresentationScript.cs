/*
 * Fills the rate dialog's title, body and two button labels from the language table. This happens
 * only in init, so a label assigned afterwards stays unfilled until init runs again.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;

namespace Weather.View.Screens.Rate;

/// <summary>The rate dialog's texts in the chosen language; the labels are wired in the scene.</summary>
public sealed class RatePresentationScript : Component
{
    public Label? rateTitle { get; set; }

    public Label? rateBody { get; set; }

    public Label? rateButtonText { get; set; }

    public Label? rateLaterButtonText { get; set; }

    public void init(LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        var texts = languageManager.getLanguageTexts();
        // An unwired label is skipped without a message, and the remaining ones are still filled.
        if (rateTitle != null)
        {
            rateTitle.Text = texts.rate_dialog_title_key;
        }
        if (rateBody != null)
        {
            rateBody.Text = texts.rate_dialog_body_key;
        }
        if (rateButtonText != null)
        {
            rateButtonText.Text = texts.rate_dialog_rate_button_key;
        }
        if (rateLaterButtonText != null)
        {
            rateLaterButtonText.Text = texts.rate_dialog_later_button_key;
        }
    }
}
