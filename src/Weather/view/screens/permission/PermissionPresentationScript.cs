/*
 * Fills the permission screen's three labels from the language table when init is called. The
 * texts are copied once, so the labels must be wired before that call.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;

namespace Weather.View.Screens.Permission;

/// <summary>The permission screen's texts in the chosen language; the labels are wired in the scene.</summary>
public sealed class PermissionPresentationScript : Component
{
    public Label? permissionText { get; set; }

    public Label? grantPermissionButtonText { get; set; }

    public Label? searchLocationButtonText { get; set; }

    public LanguageManager? languageManager { get; private set; }

    public void init(LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        this.languageManager = languageManager;
        var texts = languageManager.getLanguageTexts();
        // Each label is checked by itself, so one that is not wired is skipped and the others
        // still get their text.
        if (permissionText != null)
        {
            permissionText.Text = texts.permission_message_key;
        }
        if (grantPermissionButtonText != null)
        {
            grantPermissionButtonText.Text = texts.grant_permission_button_key;
        }
        if (searchLocationButtonText != null)
        {
            searchLocationButtonText.Text = texts.search_location_button_key;
        }
    }
}
