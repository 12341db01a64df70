using Runtime.Scene;

namespace Weather.App;

/// <summary>Per-variant configuration values; the base gives none of them.</summary>
public class AppConstantsBaseScript : Component
{
    /// <summary>The other mobile platform's store id of this variant (10 digits).</summary>
    public virtual string? IOS_APPSTORE_APP_ID() => null;
}
