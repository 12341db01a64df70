using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.Model;

namespace Weather.WeatherAnimation;

/// <summary>
/// Builds one page's animation when a weather screen opens, keeps it on the page's panel while the pages
/// slide and scroll, and hides it when the screen closes.
/// </summary>
public sealed class WeatherAnimationManager
{
    public WeatherAnimationManager(WeatherAnimationFactoryScript? weatherAnimationFactoryScript, SceneObject? weatherAnimationParent)
    {
        this.weatherAnimationFactoryScript = weatherAnimationFactoryScript;
        this.weatherAnimationParent = weatherAnimationParent;
    }

    public WeatherAnimationFactoryScript? weatherAnimationFactoryScript { get; }

    public SceneObject? weatherAnimationParent { get; }

    public RectTransform? animationPanel { get; private set; }

    public bool weatherUiOpen { get; private set; }

    public void handleWeatherUIOpenEvent(RectTransform? animationPanel, WeatherCode weatherCode, bool isDay)
    {
        this.animationPanel = animationPanel;
        var parent = weatherAnimationParent;
        if (parent == null)
        {
            return;
        }
        DestroyPieces(parent);
        if (animationPanel == null)
        {
            // A screen that names no panel has no place for an animation: drawing one nobody sees costs every frame.
            handleWeatherUICloseEvent();
            return;
        }
        weatherAnimationFactoryScript?.createWeatherAnimation(parent, weatherCode, isDay);
        parent.SetActive(true);
        FollowPanel(parent);
        weatherUiOpen = true;
    }

    public void handleWeatherUICloseEvent()
    {
        weatherAnimationParent?.SetActive(false);
        weatherUiOpen = false;
    }

    /// <summary>The per-frame step: the pieces follow the panel as the pages slide and scroll.</summary>
    public void update()
    {
        if (weatherUiOpen && weatherAnimationParent != null)
        {
            FollowPanel(weatherAnimationParent);
        }
    }

    private void FollowPanel(SceneObject parent)
    {
        if (animationPanel == null || animationPanel.IsDestroyPending || animationPanel.SceneObject.IsDestroyPending || animationPanel.SceneObject.IsDestroyed)
        {
            return;
        }
        var transform = Transform.Of(parent);
        var panel = animationPanel.Position;
        var own = transform.Position;
        var target = new Vector3(panel.X, panel.Y, own.Z);
        if (own != target)
        {
            transform.Position = target;
        }
    }

    // The old pieces go at the end of the frame; hidden now, so the two animations never show together.
    private static void DestroyPieces(SceneObject parent)
    {
        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var piece = children[i];
            piece.SetActive(false);
            parent.Scene.Destroy(piece);
        }
    }
}
