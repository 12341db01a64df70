namespace Weather.Scenes;

/// <summary>What every screen shows while the weather comes from the built-in local services, so made-up weather is never taken for real.</summary>
public static class DemoDataBadge
{
    public const string Text = "built-in demo data";
}
