using Weather.App;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// The sequence every service client runs: the URL logged masked, one request, the body parsed and
/// validated, exactly one answer to the caller and one analytics event. A throwing callback or analytics
/// sink is logged; the caller has had its answer, and a second one would be wrong.
/// </summary>
/// <typeparam name="TCall">What travels with the request as its opaque callback: the caller's callback, or a record holding it.</typeparam>
/// <typeparam name="TResult">What the parser makes of a body.</typeparam>
internal sealed class ProviderExchange<TCall, TResult>
    where TCall : class
{
    public const string INVALID_URL = "Invalid URL";

    private readonly WwwRequestManager wwwRequest;
    private readonly ProviderTexts texts;
    private readonly Func<TCall, string, TResult> parse;
    private readonly Func<TResult, bool> isValid;
    private readonly ProviderAnswers<TCall, TResult> answers;

    /// <param name="parse">Reads a body for the call it answers; throws on a body it cannot use.</param>
    /// <param name="isValid">True for a result the caller may have; with <see cref="ProviderTexts.InvalidDataError"/> unset, every result is.</param>
    public ProviderExchange(WwwRequestManager wwwRequest, ProviderTexts texts, Func<TCall, string, TResult> parse, Func<TResult, bool>? isValid, ProviderAnswers<TCall, TResult> answers)
    {
        this.wwwRequest = wwwRequest;
        this.texts = texts;
        this.parse = parse;
        this.isValid = isValid ?? (_ => true);
        this.answers = answers;
    }

    /// <summary>Logs the masked URL and sends the request; without a URL the call fails at once with "Invalid URL".</summary>
    public void Send(WeatherRequest weatherRequest, TCall call, string? url, string loggedUrl, WwwRequestCallback client)
    {
        Helper.Log(texts.UrlLine + loggedUrl);
        if (!string.IsNullOrEmpty(url))
        {
            wwwRequest.startWwwRequest(weatherRequest, call, url, client);
            return;
        }
        Helper.Log(texts.FailedLine + INVALID_URL);
        Fail(weatherRequest, call, INVALID_URL);
    }

    public void Receive(WeatherRequest weatherRequest, object? callback, string wwwResponse)
    {
        var call = CallOf(callback);
        TResult result;
        bool valid;
        try
        {
            result = parse(call, wwwResponse);
            valid = isValid(result);
        }
        catch (Exception e)
        {
            var error = ProviderFailure.Describe(e);
            if (texts.UnreadableLine != null)
            {
                Helper.Log(texts.UnreadableLine);
            }
            Helper.Log(error);
            Fail(weatherRequest, call, error);
            return;
        }
        if (!valid && texts.InvalidDataError is { } invalid)
        {
            Helper.Log(texts.FailedLine + invalid);
            Fail(weatherRequest, call, invalid);
            return;
        }
        Helper.Log(texts.WorksLine);
        Guard(() => answers.Succeed(call, weatherRequest, result), texts.CallbackFailedLine, full: true);
        Guard(() => answers.LogLoaded(weatherRequest), texts.AnalyticsFailedLine, full: false);
    }

    public void Reject(WeatherRequest weatherRequest, object? callback, string wwwError) => Fail(weatherRequest, CallOf(callback), wwwError);

    private void Fail(WeatherRequest weatherRequest, TCall call, string error)
    {
        Guard(() => answers.Fail(call, weatherRequest, error), texts.CallbackFailedLine, full: true);
        Guard(() => answers.LogFailed(weatherRequest, error), texts.AnalyticsFailedLine, full: false);
    }

    private static void Guard(Action action, string failedLine, bool full)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Helper.Log(failedLine + (full ? e.ToString() : e.Message));
        }
    }

    private static TCall CallOf(object? callback) =>
        callback as TCall
        ?? throw new ArgumentException("The request was not started by this client.", nameof(callback));
}
