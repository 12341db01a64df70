using Runtime.Platform;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>
/// The sequence both place search services run: the URL logged masked, one GET, the body parsed, and exactly
/// one answer to the caller with one analytics event. A body that cannot be read is an error answer
/// ("Invalid data"), so the chain can ask the backup service.
/// </summary>
internal sealed class PlaceSearchExchange
{
    public const string INVALID_DATA = "Invalid data";

    private readonly Component host;
    private readonly PlaceSearchTexts texts;
    private readonly Func<string, List<PlaceSearchResult>?> parse;
    private readonly Action logSearch;
    private readonly Action logError;

    /// <param name="parse">The results of a body; null for a readable body that is no search answer; throws on an unreadable one.</param>
    public PlaceSearchExchange(Component host, PlaceSearchTexts texts, Func<string, List<PlaceSearchResult>?> parse, Action logSearch, Action logError)
    {
        this.host = host;
        this.texts = texts;
        this.parse = parse;
        this.logSearch = logSearch;
        this.logError = logError;
    }

    public void Search(string query, PlaceSearchCallback callback, string url, string loggedUrl)
    {
        Helper.Log(texts.StartLine + loggedUrl);
        PlaceSearchRequest.Start(host, url, request => Finish(query, callback, request));
    }

    private void Finish(string query, PlaceSearchCallback callback, IHttpRequest request)
    {
        var error = PlaceSearchRequest.GetError(request);
        if (error != null)
        {
            Helper.Log(texts.ErrorLine + error);
            Fail(query, callback, error);
            return;
        }
        Helper.Log(texts.SuccessLine);
        List<PlaceSearchResult>? results;
        try
        {
            results = parse(request.Text);
        }
        catch (Exception e)
        {
            // Not only JSON errors: a body with a lone surrogate fails as an argument error. A service's own
            // error answer (a format error) keeps its reason.
            Helper.Log(texts.UnreadableLine + ProviderFailure.Describe(e));
            Fail(query, callback, e is FormatException ? ProviderFailure.Describe(e) : INVALID_DATA);
            return;
        }
        if (results == null)
        {
            Helper.Log(texts.InvalidLine);
            Fail(query, callback, INVALID_DATA);
            return;
        }
        Guard(() => callback.onSearchRequestSuccess(results));
        Guard(logSearch);
    }

    private void Fail(string query, PlaceSearchCallback callback, string error)
    {
        Guard(() => callback.onSearchRequestError(query, error));
        Guard(logError);
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            // The caller has its answer; an error after it would be a second one.
            Helper.Log(texts.CallbackFailedLine + e);
        }
    }
}
