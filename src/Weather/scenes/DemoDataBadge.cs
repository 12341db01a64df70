using Runtime.UI;

namespace Weather.Scenes;

/// <summary>The badge every screen shows while the weather comes from the built-in local services, so made-up weather is never taken for real.</summary>
public static class DemoDataBadge
{
    public const string Text = "built-in demo data";

    public static Badge Build(RectTransform parent, float topOffset) => Badge.Build(parent, "DemoDataBadge", Text, topOffset);
}
