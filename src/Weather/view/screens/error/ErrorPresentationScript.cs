/*
 * Puts the error screen's texts and picture in place. init has to come first, because it stores
 * the language manager that refreshPresentation needs and writes the two button texts.
 * refreshPresentation then runs per error and returns silently while the manager or the message
 * label is missing.
 */
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;

namespace Weather.View.Screens.Error;

/// <summary>The error screen's message for its reason and its button texts, in the chosen language.</summary>
public sealed class ErrorPresentationScript : Component
{
    public Label? errorText { get; set; }

    public Label? retryButtonText { get; set; }

    public Label? searchLocationButtonText { get; set; }

    /// <summary>The screen's large glyph, and the picture it shows for each reason (scene content).</summary>
    public Image? errorImage { get; set; }

    public IReadOnlyDictionary<ErrorReason, Picture>? errorPictures { get; set; }

    public LanguageManager? languageManager { get; private set; }

    public void init(LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        this.languageManager = languageManager;
        var texts = languageManager.getLanguageTexts();
        if (retryButtonText != null)
        {
            retryButtonText.Text = texts.retry_button_key;
        }
        if (searchLocationButtonText != null)
        {
            searchLocationButtonText.Text = texts.search_location_button_key;
        }
    }

    public void refreshPresentation(ErrorReason error)
    {
        if (languageManager == null || errorText == null)
        {
            return;
        }
        // Looked up again on each call, so the message follows the texts the manager returns now,
        // while the button texts stay as init last wrote them.
        var texts = languageManager.getLanguageTexts();
        var message = error switch
        {
            ErrorReason.WeatherFailed => texts.weather_failed_message_key,
            ErrorReason.NoInternet => texts.no_internet_message_key,
            ErrorReason.LocationServicesDisabled => texts.location_service_disabled_message_key,
            ErrorReason.LocationServicesFailed => texts.location_service_failed_message_key,
            _ => null,
        };
        // A reason outside the four cases leaves both the earlier message and the earlier picture
        // standing.
        if (message == null)
        {
            return;
        }
        errorText.Text = message;
        // The picture is optional: without an image, a table or an entry for this reason, the new
        // message appears beside the picture already shown.
        if (errorImage != null && errorPictures != null && errorPictures.TryGetValue(error, out var picture))
        {
            errorImage.Picture = picture;
        }
    }
}
