/*
 * Takes a quest result to pass on; the caller gets no answer.
 */
namespace Game.Quests;

internal interface IDailyQuestTaskDispatcher
{
    void DispatchResult(IDailyQuestResult result);
}
