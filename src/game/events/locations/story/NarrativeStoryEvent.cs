namespace Game.EventLocations;

/// <summary>A tap on a story's choice that the view accepted.</summary>
internal sealed class NarrativeStoryEvent(string type, NarrativeStoryController controller, NarrativeStoryChoiceConfig choice) : Event(type)
{
    public const string CHOICE_CLICKED = "NarrativeStoryEvent.CHOICE_CLICKED";

    public NarrativeStoryController Controller => controller;

    public NarrativeStoryChoiceConfig Choice => choice;
}
