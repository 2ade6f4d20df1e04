/*
 * Names the priority under which ActionQueueTrigger queues its callbacks.
 */
namespace Core.Triggers;

[ActionPriority]
internal static class TriggerActionPriorities
{
    public const string Trigger = "Trigger";
}
