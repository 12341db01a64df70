using System.Numerics;
using Runtime.UI;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>
/// The screens' animator controllers. Each has the "Open" parameter; closing plays a clip and then rests
/// in "Closed", which is when the opener hides the screen.
/// </summary>
public static class ScreenAnimations
{
    private const string Opened = "Opened";
    private const string Closing = "Closing";
    private const string Reopened = "Reopened";

    /// <summary>How far a full screen starts to the right: a phone's width.</summary>
    public const float SlideDistance = 412f;

    public const float OpenSeconds = 0.25f;

    public const float CloseSeconds = 0.2f;

    /// <summary>Full screens slide in from the right easing out, and fade while they close.</summary>
    public static AnimatorController FullScreen { get; } = Slide("Full screen", SlideDistance);

    /// <summary>The same for a right-to-left language: in from the left, where its reading starts.</summary>
    public static AnimatorController FullScreenFromLeft { get; } = Slide("Full screen from the left", -SlideDistance);

    /// <summary>The loading overlay and the dialog fade in and grow from 96 %, and the reverse when closing.</summary>
    public static AnimatorController Overlay { get; } = Build("Overlay",
        new AnimationClip(ScreenOpener.CLOSED_STATE).Fade(0, 0, 0).Scale(new Vector2(0.96f), new Vector2(0.96f), 0),
        new AnimationClip(Opened).Fade(0, 1, 0.2f, Ease.EaseOut).Scale(new Vector2(0.96f), Vector2.One, 0.2f, Ease.EaseOut),
        new AnimationClip(Closing).Fade(1, 0, 0.15f, Ease.EaseIn).Scale(Vector2.One, new Vector2(0.96f), 0.15f, Ease.EaseIn),
        new AnimationClip(Reopened).Fade(1, 1, 0).Scale(Vector2.One, Vector2.One, 0));

    private static AnimatorController Slide(string name, float distance) => Build(name,
        new AnimationClip(ScreenOpener.CLOSED_STATE).Fade(0, 0, 0).Move(new Vector2(distance, 0), new Vector2(distance, 0), 0),
        new AnimationClip(Opened).Move(new Vector2(distance, 0), Vector2.Zero, OpenSeconds, Ease.EaseOut).Fade(0.4f, 1, OpenSeconds * 0.6f, Ease.EaseOut),
        new AnimationClip(Closing).Fade(1, 0, CloseSeconds, Ease.EaseOut).Move(Vector2.Zero, Vector2.Zero, CloseSeconds),
        new AnimationClip(Reopened).Fade(1, 1, 0).Move(Vector2.Zero, Vector2.Zero, 0));

    private static AnimatorController Build(string name, AnimationClip closed, AnimationClip opened, AnimationClip closing, AnimationClip reopened) =>
        new AnimatorController(name)
            .AddBool(ScreenOpener.OPEN_PARAMETER)
            .AddState(ScreenOpener.CLOSED_STATE, closed)
            .AddState(Opened, opened)
            .AddState(Closing, closing)
            .AddState(Reopened, reopened)
            .AddTransition(ScreenOpener.CLOSED_STATE, Opened, ScreenOpener.OPEN_PARAMETER, true, 0)
            .AddTransition(Opened, Closing, ScreenOpener.OPEN_PARAMETER, false, 0)
            // Opened again while closing: a short blend from where the closing got to back to the open pose.
            .AddTransition(Closing, Reopened, ScreenOpener.OPEN_PARAMETER, true, 0.15f)
            .AddTransition(Reopened, Closing, ScreenOpener.OPEN_PARAMETER, false, 0)
            .AddTransition(Closing, ScreenOpener.CLOSED_STATE, null, false, 0, exitTime: 1f);
}
