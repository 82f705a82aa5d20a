namespace Lullhour.Native;

/// <summary>The way by which the internet is reached.</summary>
internal enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
