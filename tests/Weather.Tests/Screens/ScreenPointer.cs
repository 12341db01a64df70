using System.Numerics;
using Runtime.Hosting;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Tests.Screens;

/// <summary>Taps and long presses on a scene object, through the real pointer routing.</summary>
internal static class ScreenPointer
{
    /// <summary>The object's centre in screen pixels.</summary>
    public static Vector2 Centre(HeadlessHost host, SceneObject target)
    {
        var corners = RectTransform.Of(target).GetWorldCorners();
        return Camera.FindMain(host.Scene)!.WorldToScreenPoint(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    public static void Tap(HeadlessHost host, SceneObject target)
    {
        var point = Centre(host, target);
        host.Tap(point.X, point.Y);
    }

    /// <summary>A press held for <paramref name="seconds"/>, longer than a row's long-press time by default.</summary>
    public static void LongPress(HeadlessHost host, SceneObject target, float seconds = 1.3f)
    {
        var point = Centre(host, target);
        host.PointerDown(point.X, point.Y);
        host.StepSeconds(seconds);
        host.PointerUp(point.X, point.Y);
        host.StepFrame();
    }
}
