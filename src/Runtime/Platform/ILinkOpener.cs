namespace Runtime.Platform;

/// <summary>Opens web addresses and store links outside the application.</summary>
public interface ILinkOpener
{
    /// <returns>False when the address was refused (a scheme other than http, https or the store's) or could not be opened.</returns>
    bool OpenUrl(string url);
}
