namespace Game.DressUp;

/// <summary>How one clothing item shows on the figure.</summary>
internal enum DressUpEventMapVisualItemStatus
{
    /// <summary>Hidden.</summary>
    Unknown = 0,

    /// <summary>Worn: the picture in full.</summary>
    Complete = 1,

    /// <summary>Still to win: its outline.</summary>
    Incomplete = 2,
}
