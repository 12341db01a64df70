namespace Weather.Engine.WeatherProviders;

/// <summary>The error text a failed parse or request is reported with.</summary>
internal static class ProviderFailure
{
    /// <summary>The failure's own description; its kind when it has none, so the error text is never empty.</summary>
    public static string Describe(Exception exception) =>
        string.IsNullOrWhiteSpace(exception.Message) ? exception.GetType().Name : exception.Message;
}
