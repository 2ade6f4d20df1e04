namespace Game.Cascades;

/// <summary>A stage as the stage list draws it; the names are the looks of its switch.</summary>
internal enum StageState
{
    Locked = 0,
    Active = 1,
    Completed = 2,
}
