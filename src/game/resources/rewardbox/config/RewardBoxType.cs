namespace Game.RewardBox;

internal enum RewardBoxType
{
    /// <summary>A bar fills with completed cells, and each threshold offers one pack.</summary>
    Single = 1,

    /// <summary>The same bar, with three packs in a row at each threshold.</summary>
    Chain = 2,

    /// <summary>No bar: completing one marked cell offers the three packs.</summary>
    Mechanic = 3,
}

/// <summary>On which saga levels the box is offered.</summary>
internal enum RewardBoxMechanicActivationMode
{
    LevelListAtStart = 1,
    InterstitialReady = 2,
    AnyLevelAtStart = 3,
}
