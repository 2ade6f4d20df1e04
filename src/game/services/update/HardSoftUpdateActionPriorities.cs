/*
 * Names the queue priority that the update prompt and the update reward share.
 */
namespace Core.HardSoftUpdate;

[ActionPriority]
internal static class HardSoftUpdateActionPriorities
{
    public const string HardSoftUpdateAction = "HardSoftUpdateAction";
}
