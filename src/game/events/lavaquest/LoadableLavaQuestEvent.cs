namespace Game.LavaQuest;

internal sealed class LoadableLavaQuestEvent(string type) : Event(type)
{
    /// <summary>A round has been asked to start, whether or not one was running.</summary>
    public const string STARTED = "LoadableLavaQuestEvent.STARTED";
    public const string WIDGET_REFRESH = "LoadableLavaQuestEvent.WIDGET_REFRESH";

    /// <summary>An attempt to start a level of the race is over, whether it started one or not.</summary>
    public const string LEVEL_STARTED = "LoadableLavaQuestEvent.LEVEL_STARTED";

    /// <summary>The developer has counted a win; the race screen plays it.</summary>
    public const string CHEAT_REFRESH = "LoadableLavaQuestEvent.CHEAT_REFRESH";
}
