namespace Game.Museum;

/// <summary>Saved as its number.</summary>
internal enum MuseumItemStatus
{
    Locked = 0,
    Unlocked = 1,
    Completed = 2,
}
