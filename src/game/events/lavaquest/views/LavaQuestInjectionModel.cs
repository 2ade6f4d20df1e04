namespace Game.LavaQuest;

/// <summary>A view the race lends another screen, bound to the race.</summary>
internal sealed class LavaQuestInjectionModel(LoadableLavaQuestModel eventModel, object key, string rootID, string instanceID, int order)
    : UIModuleInjection(key, rootID, instanceID, order)
{
    public LoadableLavaQuestModel EventModel => eventModel;
}
