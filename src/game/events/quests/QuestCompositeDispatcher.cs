/*
 * Passes a result to the handlers one after another in array order; an exception from one keeps it
 * from the rest.
 */
namespace Game.Quests;

/// <summary>Hands every result to every quest feature.</summary>
internal sealed class QuestCompositeDispatcher(IQuestTaskHandler[] handlers) : IDailyQuestTaskDispatcher
{
    public IReadOnlyList<IQuestTaskHandler> Handlers => handlers;

    public void DispatchResult(IDailyQuestResult result)
    {
        foreach (var handler in handlers)
            handler.HandleResult(result);
    }
}
