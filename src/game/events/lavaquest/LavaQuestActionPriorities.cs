namespace Game.LavaQuest;

[ActionPriority]
internal static class LavaQuestActionPriorities
{
    /// <summary>The start window, when no round runs.</summary>
    public const string LavaQuestStart = "LavaQuestStart";

    /// <summary>The finished race's reward screen.</summary>
    public const string LavaQuestResult = "LavaQuestResult";

    /// <summary>The race screen, opened by itself after a level of the race.</summary>
    public const string LavaQuestAuto = "LavaQuestAuto";
}
