/*
 * Names the synchronization priority; nameof makes the value follow the constant's name.
 */
namespace Core.Tolmund;

[ActionPriority]
internal static class TolmundQueueActionPriorities
{
    public const string Synchronize = nameof(Synchronize);
}
