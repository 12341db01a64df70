/*
 * Sends a GET through the host's platform and reports the outcome to the caller's
 * WwwRequestCallback. startWwwRequest first checks the network and the host, then creates the
 * request and hands it to Wait, a routine on the host that polls until the request is done. Finish
 * then sorts the result into success or error, and Answer makes the call to the client. The
 * manager keeps no record of running requests: each one lives in its own routine, so several can
 * overlap.
 */
using System.Collections;
using System.Globalization;
using Runtime.Platform;
using Runtime.Scene;
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WwwRequest;

/// <summary>
/// Runs one HTTP GET per call with a time-out, waiting frame by frame on the host component, and answers
/// each call exactly once.
/// </summary>
public sealed class WwwRequestManager
{
    /// <summary>Request time-out in seconds.</summary>
    public const int TIMEOUT = 7;

    private readonly Component host;

    public WwwRequestManager(Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    /// <summary>The time-out used for new requests; tests shorten it, the application keeps <see cref="TIMEOUT"/>.</summary>
    public int timeoutSeconds { get; set; } = TIMEOUT;

    public void startWwwRequest(WeatherRequest weatherRequest, object? callback, string url, WwwRequestCallback wwwRequestCallback)
    {
        ArgumentNullException.ThrowIfNull(wwwRequestCallback);
        Helper.Log("Starting WWW request... Time: " + host.Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        var platform = host.Platform;
        if (platform.Network.Reachability == NetworkReachability.NotReachable)
        {
            // This answer, like the other two early ones below, reaches the client before
            // startWwwRequest returns, so a caller must have its own state ready before it calls.
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, "No internet"));
            return;
        }
        if (!host.IsActiveAndEnabled)
        {
            // A routine cannot run on an inactive host; without this the caller would never hear back.
            Helper.Log("WWW request host is not active");
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, "Request host is not active"));
            return;
        }
        IHttpRequest request;
        try
        {
            // The time-out is read here once per request, so a later change of timeoutSeconds
            // affects only later requests. If Get throws, no routine is started and the
            // exception's message becomes the error answer.
            request = platform.Http.Get(url, timeoutSeconds);
        }
        catch (Exception e)
        {
            Helper.Log("WWW Network error: " + e.Message + " 0");
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, e.Message));
            return;
        }
        host.StartRoutine(Wait(request, weatherRequest, callback, wwwRequestCallback));
    }

    private static IEnumerator Wait(IHttpRequest request, WeatherRequest weatherRequest, object? callback, WwwRequestCallback wwwRequestCallback)
    {
        try
        {
            // The test comes before the yield, so a request that is already done goes to Finish
            // without waiting a frame.
            while (!request.IsDone)
            {
                yield return null;
            }
            Finish(request, weatherRequest, callback, wwwRequestCallback);
        }
        finally
        {
            // Wait owns the request. It is released only after Finish has read the text and the
            // client has been called, also when Finish throws or the routine's enumerator is
            // disposed early.
            request.Dispose();
        }
    }

    private static void Finish(IHttpRequest request, WeatherRequest weatherRequest, object? callback, WwwRequestCallback wwwRequestCallback)
    {
        var error = request.Error;
        var code = request.ResponseCode.ToString(CultureInfo.InvariantCulture);
        // The flags are tested before the error text, so a flagged request with a null error still
        // counts as failed and the client gets "". Success needs both flags clear and no error
        // text.
        if (request.IsNetworkError)
        {
            Helper.Log("WWW Network error: " + error + " " + code);
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, error ?? ""));
        }
        else if (request.IsHttpError)
        {
            Helper.Log("WWW HTTP error: " + error + " " + code);
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, error ?? ""));
        }
        else if (string.IsNullOrEmpty(error))
        {
            Helper.Log("WWW response success");
            var body = request.Text;
            Answer(() => wwwRequestCallback.onWwwRequestSuccess(weatherRequest, callback, body));
        }
        else
        {
            Helper.Log("WWW response empty: " + error + " " + code);
            Answer(() => wwwRequestCallback.onWwwRequestError(weatherRequest, callback, error));
        }
    }

    /// <summary>A client that throws while handling its answer has still been answered; the frame goes on.</summary>
    private static void Answer(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Helper.Log("WWW request callback failed: " + e);
        }
    }
}
