using Weather.View.Screens.Rate;

namespace Weather.Tests.Rate;

/// <summary>Stands in for the screen manager: an open or closed rate dialog, and the calls made on it.</summary>
internal sealed class RecordingRateScreens : RateDialogNavigator
{
    public bool DialogOpen { get; set; } = true;

    public List<string> Calls { get; } = [];

    public void closePopupDialog()
    {
        Calls.Add(nameof(closePopupDialog));
        DialogOpen = false;
    }

    public bool isPopupDialogOpened() => DialogOpen;
}
