namespace Game.WeeklyQuests;

/// <summary>Opened with the info template that the board's campaign names.</summary>
internal sealed class WeeklyQuestInfoWindowModel(string template) : WindowModel(template);
