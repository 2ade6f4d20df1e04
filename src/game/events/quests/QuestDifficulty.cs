/*
 * Selects a quest's target and its reward; unlisted values count as Easy.
 */
namespace Game.Quests;

internal enum QuestDifficulty
{
    Easy = 0,
    Common = 1,
    Medium = 2,
    Hard = 3,
}
