namespace Game.ExportedContent;

/// <summary>A step in the life of a campaign's model.</summary>
internal sealed class ContentEvent(string type, IContentModel model) : Event(type)
{
    /// <summary>The model is running. Sent in every run of the game, not only for the first activation.</summary>
    public const string ACTIVATED = "ContentEvent.ACTIVATED";

    public const string COMPLETED = "ContentEvent.COMPLETED";

    /// <summary>The model has been disposed and its content unloaded.</summary>
    public const string DESTROYED = "ContentEvent.DESTROYED";

    public IContentModel Model => model;
}
