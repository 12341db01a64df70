using Runtime.Scene;

namespace Weather.View.Screens;

/// <summary>
/// The scene's list of screen templates, one per screen and dialog; the screen manager creates each from
/// here the first time it is needed. A template the scene leaves empty is a screen this build lacks.
/// </summary>
public sealed class ScreenTemplatesScript : Component
{
    /// <summary>The weather screen of the build's variant.</summary>
    public SceneTemplate? weatherTemplate { get; set; }

    public SceneTemplate? loadingTemplate { get; set; }

    public SceneTemplate? menuTemplate { get; set; }

    public SceneTemplate? locationsTemplate { get; set; }

    public SceneTemplate? rateTemplate { get; set; }

    public SceneTemplate? errorTemplate { get; set; }

    public SceneTemplate? permissionTemplate { get; set; }

    public SceneTemplate? alertsTemplate { get; set; }
}
