namespace Weather.View.Screens.Rate;

/// <summary>What the rate dialog asks of the screen manager.</summary>
public interface RateDialogNavigator
{
    /// <summary>Closes the open pop-up dialog.</summary>
    void closePopupDialog();

    /// <summary>True while the rate dialog is shown.</summary>
    bool isPopupDialogOpened();
}
