/*
 * Links the help window's model to its template by one address.
 */
namespace Game.DailyQuests;

internal sealed class DailyQuestInfoWindowModel() : WindowModel(Address)
{
    public const string Address = "quests/daily/DailyQuestInfoWindow";
}
