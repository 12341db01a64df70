/*
 * Shows one found place in a results row and hands that place to the locations controller when the
 * row is clicked. A click before refreshPresentation has supplied a controller does nothing.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.Model;

namespace Weather.View.Screens.Locations;

/// <summary>One search result: its description ("Berlin, Land Berlin, Germany").</summary>
public sealed class SearchItemScript : Component
{
    public Label? descriptionText { get; set; }

    public PlaceSearchResult? place { get; private set; }

    public LocationsControllerScript? callbackLocationsControl { get; private set; }

    public void refreshPresentation(PlaceSearchResult place, LocationsControllerScript? callbackLocationsControl)
    {
        ArgumentNullException.ThrowIfNull(place);
        this.place = place;
        this.callbackLocationsControl = callbackLocationsControl;
        if (descriptionText != null)
        {
            // A null description becomes empty text, so a refreshed row does not keep the previous
            // place's text.
            descriptionText.Text = place.Description ?? "";
        }
    }

    public void onSearchItemClicked() => callbackLocationsControl?.onSearchItemClicked(place);
}
