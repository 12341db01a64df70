/*
 * Two-way network answer, where an unset value reads as NotReachable.
 */
namespace Runtime.Platform;

public enum NetworkReachability
{
    NotReachable,
    Reachable,
}
