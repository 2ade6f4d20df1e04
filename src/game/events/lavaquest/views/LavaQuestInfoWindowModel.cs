namespace Game.LavaQuest;

/// <summary>The race's rules, and where they were opened from.</summary>
internal sealed class LavaQuestInfoWindowModel(LoadableLavaQuestModel eventModel, string source, string template) : WindowModel(template)
{
    public LoadableLavaQuestModel EventModel => eventModel;

    public string Source => source;
}
