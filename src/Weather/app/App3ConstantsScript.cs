namespace Weather.App;

/// <summary>The constants of presentation variant 3.</summary>
public sealed class App3ConstantsScript : AppConstantsBaseScript
{
    public override string? IOS_APPSTORE_APP_ID() => "1500033333";
}
