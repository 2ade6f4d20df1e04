namespace Game.Gallery;

/// <summary>Saved by name.</summary>
internal enum GalleryLevelStatus
{
    /// <summary>Locked.</summary>
    Initial,
    Unlocked,

    /// <summary>Started and not won.</summary>
    NotCompleted,
    Completed,

    /// <summary>Only as a visual status: the level is shown as it is saved.</summary>
    NoValue,
}
