namespace Game.Trophies;

/// <summary>News of the trophies: some were won, or a trophy preview was tapped.</summary>
internal sealed class TrophiesEvent(string type, ItemReference? item = null) : Event(type)
{
    /// <summary>A completed transaction brought trophies.</summary>
    public const string HOARD = "TrophiesEvent.HOARD";

    /// <summary>A view showed a trophy that the player tapped; it opens the room at that trophy.</summary>
    public const string TROPHY_CLICKED = "TrophiesEvent.TROPHY_CLICKED";

    public ItemReference? ItemReference => item;
}
