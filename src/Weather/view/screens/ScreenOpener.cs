using System.Collections;
using Runtime.Routines;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Screens;

/// <summary>
/// Shows and hides the screens: exactly one full screen is current, the one before it is remembered for
/// one step back, and every screen opens and closes through its animator's "Open" parameter. A closing
/// screen stays shown until its animator reaches "Closed". The pop-up dialog and the loading overlay sit
/// beside the history and never enter it.
/// </summary>
public sealed class ScreenOpener
{
    public const string OPEN_PARAMETER = "Open";

    public const string CLOSED_STATE = "Closed";

    /// <summary>A load that finishes sooner never shows the loading overlay.</summary>
    public const float LOADING_DELAY_SECONDS = 0.5f;

    private Routine? pendingLoading;

    public ScreenOpener(ScreensManagerScript screensManagerScript)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        this.screensManagerScript = screensManagerScript;
    }

    /// <summary>The owner: told of every opened and closed screen, and the host of the routines.</summary>
    public ScreensManagerScript screensManagerScript { get; }

    public SceneObject? currentlyOpen { get; private set; }

    public SceneObject? previouslyOpen { get; private set; }

    public SceneObject? popupDialog { get; private set; }

    public bool showLoadingUi { get; private set; }

    public SceneObject? getCurrentlyOpenScreen() => currentlyOpen;

    public void openScreen(SceneObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen != currentlyOpen)
        {
            Show(screen);
            var replaced = currentlyOpen;
            closeScreen();
            previouslyOpen = replaced;
            currentlyOpen = screen;
            SetOpen(screen, true);
        }
        screensManagerScript.onScreenOpened(screen);
    }

    public void closeScreen()
    {
        var screen = currentlyOpen;
        if (screen == null)
        {
            return;
        }
        SetOpen(screen, false);
        StartHide(screen);
        currentlyOpen = null;
        screensManagerScript.onScreenClosed(screen);
    }

    public void goBack()
    {
        if (previouslyOpen != null)
        {
            openScreen(previouslyOpen);
        }
    }

    public void openPopupDialog(SceneObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        Show(dialog);
        popupDialog = dialog;
        SetOpen(dialog, true);
    }

    public void closePopupDialog()
    {
        var dialog = popupDialog;
        if (dialog == null)
        {
            return;
        }
        SetOpen(dialog, false);
        StartHide(dialog);
        popupDialog = null;
    }

    public void showLoading(SceneObject loadingScreen)
    {
        ArgumentNullException.ThrowIfNull(loadingScreen);
        if (showLoadingUi)
        {
            return;
        }
        showLoadingUi = true;
        pendingLoading = screensManagerScript.StartRoutine(ShowLoadingLater(loadingScreen));
    }

    public void hideLoading(SceneObject loadingScreen)
    {
        ArgumentNullException.ThrowIfNull(loadingScreen);
        if (!showLoadingUi)
        {
            return;
        }
        showLoadingUi = false;
        // A wait still running belongs to this request; a later request starts its own 0.5 s.
        screensManagerScript.StopRoutine(pendingLoading);
        pendingLoading = null;
        if (loadingScreen.ActiveSelf)
        {
            SetOpen(loadingScreen, false);
            StartHide(loadingScreen);
        }
    }

    private IEnumerator ShowLoadingLater(SceneObject loadingScreen)
    {
        yield return new WaitForSeconds(LOADING_DELAY_SECONDS);
        pendingLoading = null;
        if (showLoadingUi)
        {
            Show(loadingScreen);
            SetOpen(loadingScreen, true);
        }
    }

    private void StartHide(SceneObject screen) => screensManagerScript.StartRoutine(HideWhenClosed(screen));

    /// <summary>Hides the screen once its closing animation has ended, unless it was opened again meanwhile.</summary>
    private static IEnumerator HideWhenClosed(SceneObject screen)
    {
        var animator = screen.GetComponent<Animator>();
        var closedReached = animator == null;
        var stillClosing = true;
        while (screen.ActiveSelf && !closedReached && stillClosing)
        {
            if (!animator!.IsInTransition)
            {
                closedReached = animator.IsInState(CLOSED_STATE);
            }
            stillClosing = !animator.GetBool(OPEN_PARAMETER);
            if (closedReached || !stillClosing)
            {
                break;
            }
            yield return new WaitForEndOfFrame();
        }
        if (animator == null || !animator.GetBool(OPEN_PARAMETER))
        {
            screen.SetActive(false);
        }
    }

    private static void Show(SceneObject screen)
    {
        screen.SetActive(true);
        screen.SetAsLastSibling();
    }

    private static void SetOpen(SceneObject screen, bool open)
    {
        screen.GetComponent<Animator>()?.SetBool(OPEN_PARAMETER, open);
        // A closing screen no longer takes taps meant for the one opening over it.
        CanvasGroup.Of(screen).BlocksRaycasts = open;
    }
}
