using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>How the weather clients answer a <see cref="WeatherProviderCallback"/>, with the main or the backup analytics events.</summary>
internal static class WeatherAnswers
{
    public static readonly ProviderAnswers<WeatherProviderCallback, WeatherResponse> Main = new(
        (callback, request, response) => callback.onWeatherProviderSuccess(request, response),
        (callback, request, error) => callback.onWeatherProviderError(request, error),
        request => AnalyticsManager.getInstance().logWeatherLoadedEvent(request.Location?.Name, request.Location?.Country),
        (request, error) => AnalyticsManager.getInstance().logWeatherErrorEvent(request.Location?.Name, request.Location?.Country, error));

    public static readonly ProviderAnswers<WeatherProviderCallback, WeatherResponse> Backup = new(
        Main.Succeed,
        Main.Fail,
        request => AnalyticsManager.getInstance().logWeatherBackupLoadedEvent(request.Location?.Name, request.Location?.Country),
        (request, error) => AnalyticsManager.getInstance().logWeatherBackupErrorEvent(request.Location?.Name, request.Location?.Country, error));
}
