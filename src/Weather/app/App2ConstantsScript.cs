namespace Weather.App;

/// <summary>The constants of presentation variant 2.</summary>
public sealed class App2ConstantsScript : AppConstantsBaseScript
{
    public override string? IOS_APPSTORE_APP_ID() => "1500022222";
}
