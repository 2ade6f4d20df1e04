namespace Game.DailyQuests;

internal sealed class DailyQuestWindowModel(bool isAuto) : WindowModel(Address)
{
    public const string Address = "quests/daily/DailyQuestWindow";

    /// <summary>The window opened by itself rather than at a tap.</summary>
    public bool IsAuto => isAuto;
}
