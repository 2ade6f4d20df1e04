namespace Game.EventLocations;

/// <summary>The goodbye of a story that ran out of time.</summary>
internal sealed class NarrativeStoryFinishWindowModel(string templateAddress, string eventNameKey, bool closeLocationOnHide) : WindowModel(templateAddress)
{
    /// <summary>The text key of the story's name: its location id.</summary>
    public string EventNameKey => eventNameKey;

    /// <summary>Closing it closes the location's window behind it too.</summary>
    public bool CloseLocationOnHide => closeLocationOnHide;
}
