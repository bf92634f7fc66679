/*
 * Says how a load ended; None, the default, means it has not finished.
 */
namespace Game.Core.Assets;

public enum AddressableStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
