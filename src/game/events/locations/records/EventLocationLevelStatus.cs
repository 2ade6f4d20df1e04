namespace Game.EventLocations;

/// <summary>Where the player stands on one level of a location. Saved as the member's name.</summary>
internal enum EventLocationLevelStatus
{
    /// <summary>Not open yet.</summary>
    Unknown = 0,

    /// <summary>Open, never entered.</summary>
    Initial = 1,

    /// <summary>Entered and not won, so another go costs the replay price.</summary>
    NotCompleted = 2,

    Completed = 3,
}
