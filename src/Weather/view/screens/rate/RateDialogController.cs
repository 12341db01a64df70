using Runtime.Input;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.Rate;

namespace Weather.View.Screens.Rate;

/// <summary>
/// The rate dialog's buttons. "Rate" remembers the rating for good and opens the store page; "Remind me
/// later" and the back key start a new count of starts.
/// </summary>
public sealed class RateDialogController : Component
{
    public RateManager? rateManager { get; private set; }

    public RateDialogNavigator? screensManagerScript { get; private set; }

    /// <summary>Kept for the variant's store ids.</summary>
    public AppConstantsBaseScript? appConstants { get; private set; }

    public void init(RateManager rateManager, RateDialogNavigator screensManagerScript, AppConstantsBaseScript? appConstants)
    {
        ArgumentNullException.ThrowIfNull(rateManager);
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        this.rateManager = rateManager;
        this.screensManagerScript = screensManagerScript;
        this.appConstants = appConstants;
    }

    public void handleRate()
    {
        if (rateManager == null || screensManagerScript == null)
        {
            Helper.Log("Rate dialog is not initialised");
            return;
        }
        rateManager.setAppRated();
        screensManagerScript.closePopupDialog();
        AnalyticsManager.getInstance().logRateDialogRateEvent();
        openMarketToRate();
    }

    public void handleRemindMeLater()
    {
        if (rateManager == null || screensManagerScript == null)
        {
            Helper.Log("Rate dialog is not initialised");
            return;
        }
        rateManager.setRateLater();
        screensManagerScript.closePopupDialog();
    }

    /// <summary>Opens this application's page in the store app.</summary>
    public void openMarketToRate()
    {
        var url = "market://details?id=" + Uri.EscapeDataString(Platform.Application.Identifier);
        if (!Platform.Links.OpenUrl(url))
        {
            Helper.Log("Could not open " + url);
        }
    }

    private long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Clock.FrameCount;

    protected override void Update()
    {
        // The key press that opened the dialog is not also a back key on it.
        if (Clock.FrameCount == shownFrame)
        {
            return;
        }
        // The start-up's back-key handling closes the dialog on the same key press.
        if (rateManager != null && screensManagerScript != null
            && Scene.Keyboard.GetKeyDown(Key.Escape) && screensManagerScript.isPopupDialogOpened())
        {
            rateManager.setRateLater();
        }
    }
}
