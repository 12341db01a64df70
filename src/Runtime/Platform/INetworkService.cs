/*
 * Reports whether a network is reachable, not which kind it is.
 */
namespace Runtime.Platform;

public interface INetworkService
{
    NetworkReachability Reachability { get; }
}
