namespace Game.LavaQuest;

/// <summary>The start window, and whether the event's start action showed it.</summary>
internal sealed class LavaQuestStartWindowModel(LoadableLavaQuestModel eventModel, bool fromQueue, string template) : WindowModel(template)
{
    public LoadableLavaQuestModel EventModel => eventModel;

    /// <summary>Shown by the start action, which begins the round itself once the window has closed.</summary>
    public bool FromQueue => fromQueue;

    public bool StartClicked { get; set; }
}
