using Runtime.Scene;
using Runtime.UI;
using Weather.Model;

namespace Weather.View.Screens.Locations;

/// <summary>One row of the stored list: the GPS or pin glyph, the place's name over its country.</summary>
public sealed class LocationItemScript : Component
{
    // The name's own layout beside a country, kept while a lone name fills the row.
    private (float Anchor, float Bottom, float Top)? cityNameLayout;

    public Image? gpsLocationIcon { get; set; }

    public Image? addedLocationIcon { get; set; }

    public Label? cityText { get; set; }

    public Label? countryText { get; set; }

    public Location? location { get; private set; }

    public LocationsControllerScript? callbackLocationsControl { get; private set; }

    public void refreshPresentation(Location location, LocationsControllerScript? callbackLocationsControl)
    {
        ArgumentNullException.ThrowIfNull(location);
        this.location = location;
        this.callbackLocationsControl = callbackLocationsControl;
        if (cityText != null)
        {
            cityText.Text = location.Name ?? "";
        }
        if (countryText != null)
        {
            countryText.Text = location.Country ?? "";
        }
        CentreLoneName(string.IsNullOrEmpty(location.Country));
        gpsLocationIcon?.SceneObject.SetActive(location.Gps);
        addedLocationIcon?.SceneObject.SetActive(!location.Gps);
    }

    /// <summary>Without a country the name takes the whole row's height, so it sits in the middle.</summary>
    private void CentreLoneName(bool alone)
    {
        countryText?.SceneObject.SetActive(!alone);
        if (cityText == null)
        {
            return;
        }
        var rect = cityText.RectTransform;
        if (alone)
        {
            cityNameLayout ??= (rect.AnchorMin.Y, rect.OffsetMin.Y, rect.OffsetMax.Y);
            rect.AnchorMin = rect.AnchorMin with { Y = 0 };
            rect.OffsetMin = rect.OffsetMin with { Y = 0 };
            rect.OffsetMax = rect.OffsetMax with { Y = 0 };
        }
        else if (cityNameLayout is var (anchor, bottom, top))
        {
            rect.AnchorMin = rect.AnchorMin with { Y = anchor };
            rect.OffsetMin = rect.OffsetMin with { Y = bottom };
            rect.OffsetMax = rect.OffsetMax with { Y = top };
        }
    }

    public void onLocationItemClicked() => callbackLocationsControl?.onLocationItemClicked(location);

    public void onLocationItemLongPressed() => callbackLocationsControl?.onLocationItemDelete(location);
}
