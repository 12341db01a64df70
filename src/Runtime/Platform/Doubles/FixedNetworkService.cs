/*
 * Reports whatever reachability the caller sets, Reachable until then.
 */
namespace Runtime.Platform.Doubles;

public sealed class FixedNetworkService : INetworkService
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.Reachable;
}
