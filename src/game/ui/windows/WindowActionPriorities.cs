/*
 * Names the priority under which WindowManager hands window displays to the queue.
 */
namespace Core.UI;

[ActionPriority]
internal static class WindowActionPriorities
{
    public const string WindowRuntimeDisplay = nameof(WindowRuntimeDisplay);
}
