namespace Game.Gallery;

/// <summary>Saved by name.</summary>
internal enum GalleryPageStatus
{
    Locked,
    Unlocked,
    Completed,

    /// <summary>Only as a visual status: the page is shown as it is saved.</summary>
    NoValue,
}
