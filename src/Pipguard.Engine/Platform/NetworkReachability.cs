/*
 * Says which kind of network is in reach; an unset value reads as NotReachable.
 */
namespace Pipguard.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    CarrierData,
    LocalAreaNetwork,
}
