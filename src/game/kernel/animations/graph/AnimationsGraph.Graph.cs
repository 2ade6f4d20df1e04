/*
 * Keeps the books of one stretch between barriers, which the enclosing AnimationsGraph fills in
 * CreateNode and empties in ReleaseNode. Two separate counts say what is blocked: one of the nodes
 * that block every action, and one per object.
 */
namespace Game.CoreKernel.AnimationsGraph;

internal sealed partial class AnimationsGraph
{
    /// <summary>The nodes between two barriers: a queue per object, the nodes that touch none, and who blocks what.</summary>
    public sealed class Graph
    {
        private int _userActionsBlockers;

        public Dictionary<object, NodesQueue> Queues { get; } = [];

        public Dictionary<object, List<GraphAnimationNode>> SyncNodes { get; } = [];

        public List<GraphAnimationNode> FreeNodes { get; } = [];

        public Dictionary<object, int> UserActionsBlockers { get; } = [];

        /// <summary>
        /// SyncNodes needs no check, as its setters also sit in Queues or FreeNodes.
        /// </summary>
        public bool Empty => Queues.Count == 0 && FreeNodes.Count == 0;

        public bool AnyUserActionsBlocked => UserActionsBlockers.Count > 0;

        public void AddBlocker() => _userActionsBlockers++;

        public void RemoveBlocker() => _userActionsBlockers--;

        public int ClearBlockers()
        {
            // Returned so the graph can take the same number off its own total.
            var count = _userActionsBlockers;
            _userActionsBlockers = 0;
            return count;
        }

        public bool IsUserActionsBlocked(object? key) => key is not null && UserActionsBlockers.ContainsKey(key);

        public void AddUserActionsBlocker(object? key)
        {
            if (key is not null)
                UserActionsBlockers[key] = UserActionsBlockers.GetValueOrDefault(key) + 1;
        }

        public void RemoveUserActionsBlocker(object? key)
        {
            if (key is null || !UserActionsBlockers.TryGetValue(key, out var count))
                return;

            // With two nodes on one object the count goes 2, 1, then the key is removed, since
            // IsUserActionsBlocked looks only for the key.
            if (count > 1)
                UserActionsBlockers[key] = count - 1;
            else
                UserActionsBlockers.Remove(key);
        }
    }
}
