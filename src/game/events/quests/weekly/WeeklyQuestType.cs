namespace Game.WeeklyQuests;

/// <summary>What kind of quest a board's slot may take.</summary>
internal enum WeeklyQuestType
{
    Core = 0,
    Additional = 1,
    Event = 2,
}
