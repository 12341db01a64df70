namespace Weather.App;

/// <summary>The constants of presentation variant 1.</summary>
public sealed class App1ConstantsScript : AppConstantsBaseScript
{
    public override string? IOS_APPSTORE_APP_ID() => "1500011111";
}
