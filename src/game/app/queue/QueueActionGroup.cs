/*
 * Holds one band of waiting actions, as a sorted map from priority entry to a first-in, first-out
 * list. ActionQueue fills it through Enqueue and empties it through Dequeue, or through Take for
 * an action picked from Waiting. Taking the last action of an entry leaves an empty list behind,
 * which a later Dequeue clears away.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Queueing;

/// <summary>The waiting actions of one group, by priority number and then by arrival.</summary>
internal sealed class QueueActionGroup(string id, bool limitless)
{
    private const int ListCapacity = 16;

    /// <summary>
    /// Keys compare by their Priority number alone, so entries with equal numbers share one list.
    /// </summary>
    private readonly SortedList<ActionPriority, List<IQueueAction>> _actions = [];

    public string ID => id;

    public bool Limitless => limitless;

    /// <summary>
    /// Sums the actions rather than counting keys, because emptied lists can linger.
    /// </summary>
    public int Count => _actions.Values.Sum(waiting => waiting.Count);

    public void Enqueue(ActionPriority priority, IQueueAction action)
    {
        if (!_actions.TryGetValue(priority, out var waiting))
            _actions.Add(priority, waiting = new List<IQueueAction>(ListCapacity));

        // Only the list for this priority number is searched, and the runtime type must be exactly
        // the same.
        if (action is IQueueActionSingleton && waiting.RemoveAll(other => other.GetType() == action.GetType()) is > 0 and var replaced)
            Log.Warning($"[ActionQueue] {action} replaced {replaced} actions as Single Action");
        // Added at the back even when it replaced something, so it does not inherit the earlier
        // place.
        waiting.Add(action);
    }

    public bool Dequeue([NotNullWhen(true)] out ActionPriority? priority, [NotNullWhen(true)] out IQueueAction? action)
    {
        while (_actions.Count > 0)
        {
            var waiting = _actions.Values[0];
            if (waiting.Count > 0)
            {
                (priority, action) = (_actions.Keys[0], waiting[0]);
                waiting.RemoveAt(0);
                return true;
            }

            // Reached when the first list was emptied earlier; with lists of 0 and 2 actions, the
            // first key goes and the loop serves the second.
            _actions.RemoveAt(0);
        }

        (priority, action) = (null, null);
        return false;
    }

    /// <summary>The waiting actions with their entries, in the order in which they would run.</summary>
    public IEnumerable<(ActionPriority Priority, IQueueAction Action)> Waiting =>
        _actions.SelectMany(pair => pair.Value.Select(action => (pair.Key, action)));

    /// <summary>Takes one waiting action of an entry, out of its turn.</summary>
    public bool Take(ActionPriority priority, IQueueAction action) =>
        _actions.TryGetValue(priority, out var waiting) && waiting.Remove(action);

    public override string ToString() =>
        $"[Group] {ID}\n" + string.Join('\n', _actions.SelectMany(pair => pair.Value.Select(action => $" - [{pair.Key}] ({action})")));
}
