namespace Runtime.Platform;

/// <summary>Starts HTTP GET requests; the caller polls the returned request each frame.</summary>
public interface IHttpService
{
    /// <param name="url">The full address, query values already escaped.</param>
    /// <param name="timeoutSeconds">Seconds after which the request ends as a network error; 0 or less for none.</param>
    IHttpRequest Get(string url, int timeoutSeconds);
}
