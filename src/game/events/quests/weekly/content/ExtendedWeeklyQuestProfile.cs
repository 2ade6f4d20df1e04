/*
 * Keeps the weekly campaign's records as ExtendedWeeklyQuestRecord, through the shared ECProfile
 * base.
 */
namespace Game.WeeklyQuests;

[JsonPolymorph]
internal sealed class ExtendedWeeklyQuestProfile : ECProfile<ExtendedWeeklyQuestRecord>;
