/*
 * Refers to a WeeklyQuestConfig asset by its guid.
 */
namespace Game.WeeklyQuests;

internal sealed class WeeklyQuestReference(string guid) : AssetReference<WeeklyQuestConfig>(guid);
