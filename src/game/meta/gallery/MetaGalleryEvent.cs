namespace Game.Gallery;

internal sealed class MetaGalleryEvent(string type) : Event(type)
{
    /// <summary>The gallery has shown the player's progress.</summary>
    public const string UPDATED = "MetaGalleryEvent.UPDATED";

    /// <summary>What it showed included a completed page.</summary>
    public const string STAGE_COMPLETED = "MetaGalleryEvent.STAGE_COMPLETED";

    /// <summary>A page has been opened in the record; the gallery may not have shown it yet.</summary>
    public const string STAGE_UNLOCKED = "MetaGalleryEvent.STAGE_UNLOCKED";

    public const string MODES_CHEAT_UPDATE = "MetaGalleryEvent.MODES_CHEAT_UPDATE";
}
