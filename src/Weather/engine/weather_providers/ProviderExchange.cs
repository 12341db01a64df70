using Runtime.Scene;
using Weather.App;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// The sequence every service client runs: the URL logged masked, one request, the body parsed and
/// validated, exactly one answer to the caller and one analytics event. A throwing callback or analytics
/// sink is logged; the caller has had its answer, and a second one would be wrong. A client is its URL
/// builder, its parser (<see cref="Parse"/>) and its texts.
/// </summary>
/// <typeparam name="TCall">What travels with the request as its opaque callback: the caller's callback, or a record holding it.</typeparam>
/// <typeparam name="TResult">What the parser makes of a body.</typeparam>
public abstract class ProviderExchange<TCall, TResult> : WwwRequestCallback
    where TCall : class
{
    private const string INVALID_URL = "Invalid URL";

    private readonly ProviderTexts texts;
    private readonly ProviderAnswers<TCall, TResult> answers;

    /// <param name="host">The component whose routines wait for the requests.</param>
    private protected ProviderExchange(Component host, ProviderTexts texts, ProviderAnswers<TCall, TResult> answers)
    {
        ArgumentNullException.ThrowIfNull(host);
        wwwRequest = new WwwRequestManager(host);
        this.texts = texts;
        this.answers = answers;
    }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse) => Receive(weatherRequest, callback, wwwResponse);

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) => Fail(weatherRequest, CallOf(callback), wwwError);

    /// <summary>Reads a body for the call it answers; throws on a body it cannot use.</summary>
    private protected abstract TResult Parse(TCall call, string body);

    /// <summary>True for a result the caller may have; only asked when <see cref="ProviderTexts.InvalidDataError"/> is set.</summary>
    private protected virtual bool IsValid(TResult result) => true;

    /// <summary>Logs the masked URL and sends the request; without a URL the call fails at once with "Invalid URL".</summary>
    private protected void Send(WeatherRequest weatherRequest, TCall call, string? url, string loggedUrl)
    {
        Helper.Log(texts.UrlLine + loggedUrl);
        if (!string.IsNullOrEmpty(url))
        {
            wwwRequest.startWwwRequest(weatherRequest, call, url, this);
            return;
        }
        Helper.Log(texts.FailedLine + INVALID_URL);
        Fail(weatherRequest, call, INVALID_URL);
    }

    private void Receive(WeatherRequest weatherRequest, object? callback, string wwwResponse)
    {
        var call = CallOf(callback);
        TResult result;
        bool valid;
        try
        {
            result = Parse(call, wwwResponse);
            valid = texts.InvalidDataError == null || IsValid(result);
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
