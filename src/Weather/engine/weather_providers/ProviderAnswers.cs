using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>How one client answers its caller and which analytics events it logs; <typeparamref name="TCall"/> is what a call carries.</summary>
public sealed record ProviderAnswers<TCall, TResult>(
    Action<TCall, WeatherRequest, TResult> Succeed,
    Action<TCall, WeatherRequest, string> Fail,
    Action<WeatherRequest> LogLoaded,
    Action<WeatherRequest, string> LogFailed);
